namespace RescueHero.Engine;

/// <summary>
/// The game's log. Errors go to stderr (a behaviour that throws is logged and the frame goes on);
/// debug lines are kept in memory and echoed only when RESCUEHERO_DEBUG is set.
/// </summary>
public sealed class Log
{
    private const int Keep = 200;
    private readonly Queue<string> _errors = new();
    private readonly Queue<string> _debug = new();
    private readonly bool _echoDebug = Environment.GetEnvironmentVariable("RESCUEHERO_DEBUG") is { Length: > 0 };

    /// <summary>Where errors are written; tests may silence it.</summary>
    public TextWriter? ErrorWriter { get; set; } = Console.Error;

    public IReadOnlyCollection<string> Errors => _errors;
    public IReadOnlyCollection<string> DebugLines => _debug;

    public void Error(string message)
    {
        Push(_errors, message);
        ErrorWriter?.WriteLine("error: " + message);
    }

    public void Debug(string message)
    {
        Push(_debug, message);
        if (_echoDebug) Console.Error.WriteLine(message);
    }

    private static void Push(Queue<string> q, string line)
    {
        if (q.Count == Keep) q.Dequeue();
        q.Enqueue(line);
    }
}
