namespace Tavun.Engine.Core;

/// <summary>The debug log: kept in memory for tests and hosts, and appended to a file when one is given.</summary>
public sealed class Logger : IDisposable
{
    private const int MaxLines = 2000;
    // With its full room up front: a line logged in play does not grow it.
    private readonly Queue<string> lines = new(MaxLines + 1);
    private readonly List<string> errors = new();
    private readonly HashSet<string> once = new();
    private LogFile? file;

    public IReadOnlyCollection<string> Lines => lines;

    public IReadOnlyList<string> Errors => errors;

    /// <summary>Also echo every line to standard error.</summary>
    public bool Echo { get; set; }

    /// <summary>Also appends every line to this file; when it cannot be opened the log stays in memory.</summary>
    public void OpenFile(string path)
    {
        file?.Dispose();
        file = LogFile.Open(path, out var problem);
        if (problem is not null)
        {
            Log("log: cannot open " + path + ": " + problem);
        }
    }

    public void Log(string line)
    {
        Log0(line);
    }

    private void Log0(string line)
    {
        lines.Enqueue(line);
        while (lines.Count > MaxLines)
        {
            lines.Dequeue();
        }

        file?.WriteLine(line);
        if (Echo)
        {
            Console.Error.WriteLine(line);
        }
    }

    /// <summary>Logs a line the first time only (for warnings that would repeat every frame).</summary>
    public void LogOnce(string line)
    {
        if (once.Add(line))
        {
            Log(line);
        }
    }

    public void Error(string line)
    {
        errors.Add(line);
        Log("ERROR " + line);
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
