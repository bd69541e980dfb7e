namespace Tavun.Engine.Graphics;

/// <summary>Decides from an animator's parameters which clip plays and shows its frame.</summary>
public abstract class AnimatorController
{
    protected AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public abstract void Update(Animator animator, float dt);

    public abstract float ClipLength(Animator animator);
}
