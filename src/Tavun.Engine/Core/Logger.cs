namespace Tavun.Engine.Core;

/// <summary>The debug log: kept in memory for tests and hosts, and appended to a file when one is given.</summary>
public sealed class Logger : IDisposable
{
    private const int MaxLines = 2000;
    private readonly Queue<string> lines = new();
    private readonly List<string> errors = new();
    private readonly HashSet<string> once = new();
    private StreamWriter? file;

    public IReadOnlyCollection<string> Lines => lines;

    public IReadOnlyList<string> Errors => errors;

    /// <summary>Also echo every line to standard error.</summary>
    public bool Echo { get; set; }

    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (IOException e)
        {
            Log("log: cannot open " + path + ": " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Log("log: cannot open " + path + ": " + e.Message);
        }
    }

    public void Log(string line)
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
