namespace Tavun.Game.Scenes;

/// <summary>
/// How one location plays: the mix of its cloud column and how hard the scroll pushes. Values grow from the first
/// location to the sixteenth; every tuning number of a location lives here.
/// </summary>
internal sealed record LocationRecipe(
    int Level,
    int PlainClouds,
    int CorruptClouds1,
    int CorruptClouds2,
    int BreakingClouds,
    int Thorns,
    int Crows,
    int DarkBallSets,
    int BlackClouds,
    int Vortices,
    int WaterSpirits,
    int CirclePlatforms,
    float MiddleAreaSpeed,
    float CloudSpacing,
    bool CrowsChase)
{
    public static LocationRecipe For(int level)
    {
        level = Math.Clamp(level, 1, 16);
        var t = (level - 1) / 15f;
        int R(float v) => (int)MathF.Round(v);
        var zambezi = level >= 6;
        return new LocationRecipe(
            Level: level,
            PlainClouds: R(12 - (4 * t)),
            CorruptClouds1: 2 + R(t),
            CorruptClouds2: 2 + R(t),
            BreakingClouds: level >= 2 ? R(1 + (2 * t)) : 0,
            Thorns: 1 + R(t),
            Crows: level >= 2 ? 1 + R(t) : 1,
            DarkBallSets: level >= 3 ? 1 + R(t) : 0,
            BlackClouds: level >= 4 ? 1 : 0,
            Vortices: zambezi ? (level >= 13 ? 2 : 1) : 0,
            WaterSpirits: zambezi ? 1 : 0,
            CirclePlatforms: zambezi ? (level >= 12 ? 2 : 1) : 0,
            MiddleAreaSpeed: 1.0f + (0.5f * t),
            CloudSpacing: 1.0f + (0.1f * t),
            CrowsChase: level >= 5);
    }

    public int HazardCount => Thorns + Crows + DarkBallSets + BlackClouds + Vortices + WaterSpirits;
}
