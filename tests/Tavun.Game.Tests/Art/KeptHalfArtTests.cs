using Tavun.Engine.Graphics;
using Tavun.Game.Art;
using Xunit;

namespace Tavun.Game.Tests.Art;

// The kept size is a process-wide switch: these share the collection that runs alone.
public class KeptHalfArtTests
{
    public static TheoryData<string> Sprites() => ["lionbar.glow", "ready.hand", "title.logo", "icon.awaken", "panel", "button", "portrait"];

    private static Sprite Paint(string what) => what switch
    {
        "lionbar.glow" => UiHud.LionBarGlow(), // a blur given in pixels
        "ready.hand" => UiHud.ReadyHand(), // an outline and an erase in pixels
        "title.logo" => UiTitle.Logo(),
        "icon.awaken" => UiIcons.Build("icon.awaken"), // outline, shadow offset and blur
        "panel" => UiPanels.Panel(220, 140, "wood"),
        "button" => UiPanels.Button(200, 64, "green"),
        _ => PortraitPainter.Lions(awake: true),
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Ui_art_painted_at_the_size_kept_matches_the_full_painting_halved(string what)
    {
        byte[] full, half;
        Texture kept;
        try
        {
            Texture.KeepHalf = false;
            var whole = Paint(what).Texture;
            full = TexelHalving.Halve(whole.Pixels.ToArray(), whole.Width, whole.Height);
            Texture.KeepHalf = true;
            kept = Paint(what).Texture;
            half = kept.Pixels.ToArray();
        }
        finally
        {
            Texture.KeepHalf = false;
        }

        Assert.Equal(2, kept.Divisor);
        Assert.Equal(full.Length, half.Length);

        // Antialiasing differs a little at edges; a blur, outline or offset at the wrong scale moves whole bands.
        double alphaError = 0;
        int opaqueFull = 0, opaqueHalf = 0;
        for (int i = 3; i < full.Length; i += 4)
        {
            alphaError += Math.Abs(full[i] - half[i]);
            opaqueFull += full[i] > 128 ? 1 : 0;
            opaqueHalf += half[i] > 128 ? 1 : 0;
        }

        double meanAlphaError = alphaError / (full.Length / 4) / 255;
        Assert.True(meanAlphaError < 0.02, $"{what}: mean alpha differs by {meanAlphaError:P1}");
        Assert.InRange(opaqueHalf, opaqueFull * 0.97, opaqueFull * 1.03);
    }
}
