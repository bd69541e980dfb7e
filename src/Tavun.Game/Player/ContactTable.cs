using Tavun.Engine.Physics;

namespace Tavun.Game.Player;

/// <summary>What a hero does on a contact, by the other collider's tag: one handler per tag, in the order added.</summary>
public sealed class ContactTable
{
    private readonly Dictionary<string, Action<Collider2D>> handlers = new(StringComparer.Ordinal);

    /// <summary>Adds a handler for the tags; a tag given twice runs its handlers in the order they were added.</summary>
    public ContactTable On(Action<Collider2D> handler, params string[] tags)
    {
        foreach (var tag in tags)
        {
            handlers[tag] = handlers.TryGetValue(tag, out var before) ? before + handler : handler;
        }

        return this;
    }

    /// <summary>Runs the handlers of the collider's tag, if it has any.</summary>
    public void Handle(Collider2D other)
    {
        if (handlers.TryGetValue(other.Tag, out var handler))
        {
            handler(other);
        }
    }
}
