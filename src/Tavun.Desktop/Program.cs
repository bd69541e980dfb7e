using Tavun.Desktop;
using Tavun.Game;

try
{
    var options = TavunGame.ParseArgs(args);
    TavunGame.Prepare();
    using var host = new DesktopHost(options);
    return host.Run();
}
catch (Exception e)
{
    Console.Error.WriteLine(ErrorLine.For(e));
    return 1;
}
