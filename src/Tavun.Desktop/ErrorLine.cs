namespace Tavun.Desktop;

/// <summary>What a failed start prints: one line, never a stack trace.</summary>
internal static class ErrorLine
{
    public static string For(Exception e)
    {
        string message = e is ArgumentException ? e.Message : e.GetType().Name + ": " + e.Message;
        return "Tavun: " + message.ReplaceLineEndings(" ");
    }
}
