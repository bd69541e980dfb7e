using System.Globalization;

namespace Tavun.Game.Menus;

/// <summary>
/// The stored time of the last energy recharge: the decimal text of the local instant's 64-bit binary form (ticks with
/// the top bit marking a local time, so the text is negative). Anything else reads as no stamp at all.
/// </summary>
public static class EnergyStamp
{
    // The two kind bits of the binary form; only the local kinds are ours.
    private const ulong KindMask = 0xC000_0000_0000_0000;
    private const ulong LocalKind = 0x8000_0000_0000_0000;

    public static string Encode(DateTime local) =>
        DateTime.SpecifyKind(local, DateTimeKind.Local).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>False for empty, non-numeric, out-of-range or non-local text.</summary>
    public static bool TryDecode(string text, out DateTime local)
    {
        local = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary)
            || ((ulong)binary & KindMask) < LocalKind)
        {
            return false;
        }

        try
        {
            local = DateTime.FromBinary(binary);
            return local.Kind == DateTimeKind.Local;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
