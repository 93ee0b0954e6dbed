using System.Diagnostics;
using System.Text.Json;
using System.Threading.Channels;
using System.Threading.Tasks;
using Task = System.Threading.Tasks.Task;

namespace Pebbo.Tools;

/// <summary>Child processes of this program that play runs, one game each at a time, since a game keeps its state in statics.</summary>
/// <remarks>An order goes to a worker as one line of JSON on its input, and its report comes back as one line marked
/// <see cref="Mark"/>; whatever else a worker writes is passed on to the error output.</remarks>
public sealed class Workers : IAsyncDisposable
{
    public const string Verb = "worker";
    const string Mark = "@run ";

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    readonly Channel<(RunOrder Order, TaskCompletionSource<RunReport> Answer)> orders = Channel.CreateUnbounded<(RunOrder, TaskCompletionSource<RunReport>)>();
    readonly List<Task> serving = [];

    public Workers(int count)
    {
        for (var i = 0; i < count; i++)
            serving.Add(Task.Run(Serve));
    }

    public Task<RunReport> Run(RunOrder order)
    {
        var answer = new TaskCompletionSource<RunReport>(TaskCreationOptions.RunContinuationsAsynchronously);
        orders.Writer.TryWrite((order, answer));
        return answer.Task;
    }

    public async ValueTask DisposeAsync()
    {
        orders.Writer.TryComplete();
        await Task.WhenAll(serving);
    }

    /// <summary>The loop of a worker process: reads orders until its input ends.</summary>
    public static int Work()
    {
        while (Console.ReadLine() is { } line)
        {
            RunReport report;
            try
            {
                report = Plays.Run(JsonSerializer.Deserialize<RunOrder>(line, Json)!);
            }
            catch (Exception fault)
            {
                report = new RunReport(false, 0, 0, 0, [], [], [], [$"The run broke off: {fault.Message}"]);
            }

            Console.WriteLine(Mark + JsonSerializer.Serialize(report, Json));
        }

        return Tools.Verb.Succeeded;
    }

    async Task Serve()
    {
        using var process = Start();
        _ = process.StandardError.BaseStream.CopyToAsync(Console.OpenStandardError());
        await foreach (var (order, answer) in orders.Reader.ReadAllAsync())
        {
            try
            {
                await process.StandardInput.WriteLineAsync(JsonSerializer.Serialize(order, Json));
                await process.StandardInput.FlushAsync();
                answer.SetResult(await ReadReport(process));
            }
            catch (Exception fault)
            {
                answer.SetException(fault);
            }
        }

        process.StandardInput.Close();
        await process.WaitForExitAsync();
    }

    static async Task<RunReport> ReadReport(Process process)
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith(Mark, StringComparison.Ordinal))
                return JsonSerializer.Deserialize<RunReport>(line[Mark.Length..], Json)!;
            await Console.Error.WriteLineAsync(line);
        }

        throw new IOException("A worker ended before it reported its run.");
    }

    /// <summary>Starts this very program again, whether it runs on its own or by way of the dotnet host.</summary>
    static Process Start()
    {
        var program = Environment.ProcessPath ?? throw new InvalidOperationException("This program cannot tell where it lies.");
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(typeof(Workers).Assembly.Location);
        start.ArgumentList.Add("courses");
        start.ArgumentList.Add(Verb);
        return Process.Start(start) ?? throw new IOException("A worker could not be started.");
    }
}
