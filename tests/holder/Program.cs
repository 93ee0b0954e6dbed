using Pebbo.Desktop;

// Takes the data folder that XDG_DATA_HOME chooses, as the game does on its start, and says whether this copy plays. One
// that plays holds the folder until its standard input ends, then lets go as the game does at its end, so that a test
// can see every copy started together answer before any of them lets go.
try
{
    using var folder = new DataFolder();
    Console.WriteLine("plays");
    Console.Out.Flush();
    Console.In.ReadToEnd();
    return 0;
}
catch (StartException refused)
{
    // Told as the game tells it, on standard error and in the log, and in a box where there is a display.
    Console.WriteLine(refused.Message);
    return FatalFaults.Tell(refused.Message);
}
