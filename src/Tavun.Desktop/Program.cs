using Tavun.Desktop;
using Tavun.Engine.Storage;
using Tavun.Game;

NativeHeap.Settle();

GameOptions options;
try
{
    // Arguments and paths that cannot work: one line and exit 2, before any window opens.
    options = TavunGame.ParseArgs(args);
    if (options.Help)
    {
        Console.Write(Usage.Text);
        return 0;
    }

    CommandLine.CheckPaths(options, options.DataDir ?? DataFolder.Resolve());
    options.AloneInProcess = true;
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(ErrorLine.For(e));
    return 2;
}

try
{
    using var host = new DesktopHost(options);
    return host.Run();
}
catch (Exception e)
{
    Console.Error.WriteLine(ErrorLine.For(e));
    return 1;
}
