using System.Globalization;
using System.Runtime.InteropServices;

namespace Tavun.Engine.Audio;

/// <summary>
/// Real-time scheduling for the threads that carry the sound. On a busy machine an ordinary thread can wait tens of
/// milliseconds for a core, longer than the device holds; a real-time one is run first. Linux grants it to root and
/// to users with a real-time allowance (the audio group on most desktops); elsewhere the threads stay as they are.
/// </summary>
public static partial class SoundThreads
{
    private const int Other = 0;
    private const int RoundRobin = 2;

    // Modest: above every ordinary thread, below what sound servers take for themselves.
    private static readonly int[] Priorities = [10, 5, 1];

    /// <summary>The kernel's ids of this process's threads now; with <paramref name="native"/>, only those the runtime did not start.</summary>
    public static HashSet<int> List(bool native = false)
    {
        var ids = new HashSet<int>();
        if (!OperatingSystem.IsLinux())
        {
            return ids;
        }

        try
        {
            foreach (string dir in Directory.EnumerateDirectories("/proc/self/task"))
            {
                if (int.TryParse(Path.GetFileName(dir), NumberStyles.None, CultureInfo.InvariantCulture, out int id)
                    && !(native && RuntimeThread(dir)))
                {
                    ids.Add(id);
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return ids;
    }

    // The runtime names its own threads (".NET TP Worker", ".NET SigHandler", ...); a library's threads carry the
    // program's name.
    private static bool RuntimeThread(string dir)
    {
        try
        {
            return File.ReadAllText(Path.Combine(dir, "comm")).StartsWith(".NET", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>The calling thread's kernel id, or 0 where there is none to ask.</summary>
    public static int Current()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        try
        {
            return GetTid();
        }
        catch (EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Asks real-time round-robin scheduling for each thread; true when every one got it.</summary>
    public static bool RealTime(IEnumerable<int> threads)
    {
        bool all = true;
        bool any = false;
        foreach (int id in threads)
        {
            any = true;
            all &= RealTime(id);
        }

        return any && all;
    }

    /// <summary>Puts threads back among the ordinary ones.</summary>
    public static void Ordinary(IEnumerable<int> threads)
    {
        foreach (int id in threads)
        {
            if (id <= 0 || !OperatingSystem.IsLinux())
            {
                continue;
            }

            var param = new SchedParam { Priority = 0 };
            try
            {
                _ = SetScheduler(id, Other, ref param);
            }
            catch (EntryPointNotFoundException)
            {
                return;
            }
        }
    }

    private static bool RealTime(int thread)
    {
        if (thread <= 0 || !OperatingSystem.IsLinux())
        {
            return false;
        }

        foreach (int priority in Priorities)
        {
            var param = new SchedParam { Priority = priority };
            try
            {
                if (SetScheduler(thread, RoundRobin, ref param) == 0)
                {
                    return true;
                }
            }
            catch (EntryPointNotFoundException)
            {
                return false;
            }
        }

        return false;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SchedParam
    {
        public int Priority;
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetTid();

    [LibraryImport("libc", EntryPoint = "sched_setscheduler")]
    private static partial int SetScheduler(int pid, int policy, ref SchedParam param);
}
