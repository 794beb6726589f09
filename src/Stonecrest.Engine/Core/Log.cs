namespace Stonecrest.Engine;

/// <summary>The engine's debug log: lines go to stderr and to a short in-memory tail for tests and reports.</summary>
public static class Log
{
    const int TailLength = 200;

    /// <summary>
    /// A world's counts and tail. Service callbacks may log from a worker thread, so it is locked.
    /// Lines logged while no world exists (before the first one, in a test without one) are only printed.
    /// </summary>
    sealed class WorldState
    {
        public readonly Queue<string> Tail = new();
        public readonly object Lock = new();
        public int ErrorCount, ExceptionCount;
    }

    static WorldState? Ctx => World.HasCurrent ? World.Current.State<WorldState>() : null;

    // Printing goes to the one stderr of the process; every test turns it off alike.
    static volatile bool _echo = true;

    /// <summary>When false nothing is printed (tests), lines are still kept in <see cref="Tail"/>.</summary>
    public static bool Echo { get => _echo; set => _echo = value; }

    /// <summary>Errors logged in the current world (exceptions caught by the frame loop count here too).</summary>
    public static int ErrorCount => Ctx is { } c ? c.ErrorCount : 0;

    /// <summary>Of those errors, the exceptions caught and logged through <see cref="Exception"/>.</summary>
    public static int ExceptionCount => Ctx is { } c ? c.ExceptionCount : 0;

    /// <summary>The last lines logged in the current world, oldest first (a copy).</summary>
    public static IReadOnlyCollection<string> Tail
    {
        get
        {
            if (Ctx is not { } c) return [];
            lock (c.Lock) return c.Tail.ToArray();
        }
    }

    // Like printing itself, the choice to print debug lines is the process's (set by --dev).
    static volatile bool _verbose;

    /// <summary>When true, debug lines are printed too; otherwise they are only kept in <see cref="Tail"/>.</summary>
    public static bool Verbose { get => _verbose; set => _verbose = value; }

    /// <summary>A developer's trace line: kept in the tail, printed only when <see cref="Verbose"/> is on.</summary>
    public static void Debug(string message) => Write("debug", message, Verbose);

    public static void Info(string message) => Write("info", message);
    public static void Warning(string message) => Write("warn", message);

    public static void Error(string message)
    {
        if (Ctx is { } c) lock (c.Lock) c.ErrorCount++;
        Write("error", message);
    }

    /// <summary>Logs an exception thrown by a component; the loop goes on with the next component.</summary>
    public static void Exception(Exception e, string where)
    {
        if (Ctx is { } c) lock (c.Lock) c.ExceptionCount++;
        Error($"{where}: {e}");
    }

    /// <summary>Forgets the current world's counts and tail.</summary>
    public static void Reset()
    {
        if (Ctx is not { } c) return;
        lock (c.Lock)
        {
            c.ErrorCount = 0;
            c.ExceptionCount = 0;
            c.Tail.Clear();
        }
    }

    static void Write(string level, string message, bool print = true)
    {
        string line = $"[{level}] {message}";
        if (Ctx is { } c)
            lock (c.Lock)
            {
                if (c.Tail.Count == TailLength) c.Tail.Dequeue();
                c.Tail.Enqueue(line);
            }
        if (Echo && print) Console.Error.WriteLine(line);
    }
}
