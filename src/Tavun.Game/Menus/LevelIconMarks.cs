using Tavun.Engine.Core;
using Tavun.Engine.Packages;

namespace Tavun.Game.Menus;

/// <summary>An icon's marks: the lock while its stage is locked by progress or not bought yet, the tick once completed.</summary>
public sealed class LevelIconMarks : Component
{
    public LevelIcon? icon;
    public GameObject? locked;
    public GameObject? completed;

    /// <summary>The stored flag of a location bought with birds; null for a free stage.</summary>
    public string? unbought;

    public override void Update()
    {
        if (icon is null)
        {
            return;
        }

        var shut = icon.IsLocked || (unbought is not null && Runtime.Current.Store.GetInt(unbought) != 1);
        locked?.SetActive(shut);
        completed?.SetActive(icon.IsCompleted);
    }
}
