using Raylib_cs;

namespace Tavun.Desktop;

/// <summary>
/// raylib takes a picture of its own on every F12 press (built in, with no switch to turn it off) and writes it into
/// the folder that was the working folder when the window opened, as screenshot000.png and on. The game saves its
/// own named picture instead, so raylib's goes into a private folder of this process that is emptied as it fills and
/// removed at exit.
/// </summary>
internal sealed class RaylibShots : IDisposable
{
    private readonly string folder;

    private RaylibShots(string folder)
    {
        this.folder = folder;
    }

    /// <summary>
    /// Call once the window is open. raylib keeps the working folder in a buffer that it refills whenever it is asked
    /// for the working folder, so it is asked once from inside the private folder; the process's own working folder
    /// is left as it was.
    /// </summary>
    public static RaylibShots Redirect()
    {
        string folder = Directory.CreateTempSubdirectory("tavun-raylib-").FullName;
        string working = Directory.GetCurrentDirectory();
        try
        {
            Directory.SetCurrentDirectory(folder);
            unsafe
            {
                _ = Raylib.GetWorkingDirectory();
            }
        }
        finally
        {
            Directory.SetCurrentDirectory(working);
        }

        return new RaylibShots(folder);
    }

    /// <summary>Removes what raylib wrote since the last call.</summary>
    public void Clear()
    {
        try
        {
            foreach (string f in Directory.GetFiles(folder))
            {
                File.Delete(f);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
