using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>Writes the pieces on and below its object to a layout file: a JSON list of their world positions and names.</summary>
public sealed class LevelExport : Component
{
    static readonly JsonWriterOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The names of the objects that count as pieces.</summary>
    public List<string> templates = [.. LevelImport.PieceNames];

    public void Export(string filepath)
    {
        var pieces =
            from piece in FindAllBelow<Transform>()
            where templates.Contains(piece.SceneObject.Name)
            orderby piece.Position.X, piece.Position.Y, piece.Position.Z
            select piece;

        var text = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(text, Format))
        {
            json.WriteStartArray();
            foreach (var piece in pieces)
            {
                json.WriteStartObject();
                WriteCoordinate(json, "x", piece.Position.X);
                WriteCoordinate(json, "y", piece.Position.Y);
                WriteCoordinate(json, "z", piece.Position.Z);
                json.WriteString("name", piece.SceneObject.Name);
                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        DataFile.Write(filepath, text.WrittenSpan);
        Log.Info($"{Encoding.UTF8.GetString(text.WrittenSpan)}\n\n");
    }

    /// <summary>Seven digits leave out the rounding noise of a world position.</summary>
    static void WriteCoordinate(Utf8JsonWriter json, string key, float value)
    {
        json.WritePropertyName(key);
        json.WriteRawValue(value.ToString("G7", CultureInfo.InvariantCulture));
    }
}
