using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Storage;
using Tavun.Game.State;

namespace Tavun.Game.Presentation;

/// <summary>
/// Tells the player, once a run, that the game cannot save: a small banner over every scene for a few seconds,
/// from the first frame the store reports it cannot write. The store's own line in the debug log says why.
/// </summary>
public sealed class StoreNotice : Component
{
    public const string ObjectName = "StoreNotice";

    /// <summary>Real seconds the banner stays, so a pause does not hold it on screen.</summary>
    public const float ShowSeconds = 4f;

    private const float FontSize = 20f;
    private const float BannerHeight = 40f;

    // By the stored language index: English, French, Swahili, Italian.
    private static readonly string[] Texts =
    [
        "Progress will not be kept",
        "La progression ne sera pas conservée",
        "Maendeleo hayatahifadhiwa",
        "I progressi non saranno salvati",
    ];

    private float shownFor = -1f;

    /// <summary>True while the banner is on screen.</summary>
    public bool Showing => shownFor is >= 0f and < ShowSeconds;

    /// <summary>The banner's text in the stored language.</summary>
    public static string Text => Texts[GamePreferences.GetLanguage() is var l && l is >= 0 and < 4 ? l : 0];

    /// <summary>Makes the one notice of the game in the current scene; it survives every scene load.</summary>
    public static StoreNotice Create()
    {
        var o = new GameObject(ObjectName);
        SceneManager.DontDestroyOnLoad(o);
        return o.AddComponent<StoreNotice>();
    }

    public override void Update()
    {
        if (shownFor < 0f)
        {
            if (Runtime.Current.Store is SqliteSettingsStore { IsSaving: false })
            {
                shownFor = 0f;
            }

            return;
        }

        if (shownFor < ShowSeconds)
        {
            shownFor += Time.UnscaledDeltaTime;
        }
    }

    public override void OnGUI()
    {
        if (!Showing || Gui.Pass != GuiPass.Repaint)
        {
            return;
        }

        Gui.Color = new Color(0f, 0f, 0f, 0.7f);
        Gui.DrawTexture(0, 0, Gui.ScreenWidth, BannerHeight, null);

        ref var item = ref Runtime.Current.DrawList.Add();
        item.Kind = DrawKind.Text;
        item.Text = Text;
        item.FontSize = FontSize;
        item.X = 0;
        item.Y = (BannerHeight - FontSize) * 0.5f;
        item.Width = Gui.ScreenWidth;
        item.Height = FontSize;
        item.Align = TextAlign.Center;
        item.Tint = Color.White;
    }
}
