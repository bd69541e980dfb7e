using System.Globalization;

namespace Tavun.Desktop.Tests;

/// <summary>
/// Hands each virtual X server of this test run a display number no other one holds: numbers leased here are not
/// given again until let go, and a number whose lock file or socket exists belongs to a server already running.
/// The range is <c>TAVUN_TEST_DISPLAYS</c> ("FIRST-LAST", for example "80-99"), else 200–299, above the numbers
/// people and <c>xvfb-run -a</c> (99 downwards) usually take.
/// </summary>
internal static class XDisplays
{
    public const string RangeVariable = "TAVUN_TEST_DISPLAYS";

    private static readonly Lock Gate = new();
    private static readonly HashSet<int> Held = [];
    private static readonly (int First, int Last) Range = ReadRange(Environment.GetEnvironmentVariable(RangeVariable));

    // Where the next search starts: a number just let go is taken last, while its server may still be shutting down.
    private static int next = Range.First;

    public sealed class Display : IDisposable
    {
        internal Display(int number) => Number = number;

        public int Number { get; }

        public void Dispose()
        {
            lock (Gate)
            {
                Held.Remove(Number);
            }
        }
    }

    /// <summary>A free display number, held until the lease is disposed.</summary>
    public static Display Lease()
    {
        lock (Gate)
        {
            int count = Range.Last - Range.First + 1;
            for (int i = 0; i < count; i++)
            {
                int n = Range.First + ((next - Range.First + i) % count);
                if (!Held.Contains(n) && IsFree(n))
                {
                    Held.Add(n);
                    next = n + 1 > Range.Last ? Range.First : n + 1;
                    return new Display(n);
                }
            }
        }

        throw new InvalidOperationException($"every display from :{Range.First} to :{Range.Last} is taken; set {RangeVariable} to another range");
    }

    /// <summary>No server holds the number: neither its lock file nor its socket is there.</summary>
    public static bool IsFree(int n) =>
        !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}");

    internal static (int First, int Last) ReadRange(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return (200, 299);
        }

        string[] parts = text.Split('-', StringSplitOptions.TrimEntries);
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int last)
            && first <= last)
        {
            return (first, last);
        }

        throw new InvalidOperationException($"{RangeVariable} must be FIRST-LAST, for example 80-99, not '{text}'");
    }
}
