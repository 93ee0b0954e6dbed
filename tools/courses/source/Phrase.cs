using System.Globalization;

namespace Pebbo.Tools;

/// <summary>The words of one phrase of a source, taken from left to right.</summary>
sealed class Phrase(string text, string fileName, int line)
{
    readonly Queue<string> words = new(text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    public int Line => line;

    public bool HasNumber => words.TryPeek(out var word) && (char.IsAsciiDigit(word[0]) || word[0] == '-');

    public CourseException Mistake(string what) => new(fileName, line, what);

    public string Word() => words.TryDequeue(out var word) ? word : throw Mistake($"\"{text.Trim()}\" ends too soon.");

    /// <summary>Takes the next word if it is this one.</summary>
    public bool Has(string expected) => words.TryPeek(out var word) && word == expected && words.TryDequeue(out _);

    public float Number() => Parse(Word());

    public float Positive() => Number() is > 0 and var number ? number : throw Mistake($"\"{text.Trim()}\" needs more than 0.");

    /// <summary>Reads <c>1..3</c>; a single number is a range without length.</summary>
    public (float From, float To) Range()
    {
        var word = Word();
        var ends = word.Split("..", 2);
        var (from, to) = (Parse(ends[0]), Parse(ends[^1]));
        return from <= to ? (from, to) : throw Mistake($"The range {word} runs backwards.");
    }

    /// <summary>Takes a height such as <c>^0.5</c> if one is next, and answers it as a world y.</summary>
    public float? Height() =>
        words.TryPeek(out var word) && word[0] == '^' ? StagePieces.FloorTop + Parse(Word()[1..]) : null;

    public string Rest()
    {
        var rest = string.Join(' ', words);
        words.Clear();
        return rest;
    }

    public void End()
    {
        if (words.Count > 0)
            throw Mistake($"\"{Rest()}\" is not understood.");
    }

    float Parse(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
        ? number
        : throw Mistake($"\"{word}\" is no number.");
}
