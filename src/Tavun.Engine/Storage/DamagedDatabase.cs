using System.Globalization;

namespace Tavun.Engine.Storage;

/// <summary>Moves an unusable database and its journal files aside so the player's old data is kept for inspection.</summary>
internal static class DamagedDatabase
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>Returns the new path of the main file: <c>name.damaged-yyyyMMddHHmmss</c>, with <c>-N</c> when taken.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var stem = path + ".damaged-" + now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 2; IsTaken(target); n++)
        {
            target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        // Companions keep their suffix so the moved set can still be opened together.
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        return target;
    }

    private static bool IsTaken(string target)
    {
        foreach (var suffix in Companions)
        {
            if (File.Exists(target + suffix) || Directory.Exists(target + suffix))
            {
                return true;
            }
        }

        return false;
    }
}
