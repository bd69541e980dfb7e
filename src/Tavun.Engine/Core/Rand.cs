namespace Tavun.Engine.Core;

/// <summary>The engine's uniform generator, seeded per runtime so runs repeat.</summary>
public static class Rand
{
    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);

    /// <summary>An int in [min, max), the upper end excluded.</summary>
    public static int Range(int min, int maxExclusive) => Runtime.Current.Random.Range(min, maxExclusive);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Runtime.Current.Random.Range(0f, 1f);
}
