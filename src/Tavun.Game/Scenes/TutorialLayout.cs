using System.Numerics;

namespace Tavun.Game.Scenes;

/// <summary>
/// Where everything of a tutorial stage sits, in world units from the start ledge down to the ground: the clouds,
/// the birds (with the arrow that points at some of them), the slow-motion zones and the four pointers. Every
/// placement number of the three stages lives here.
/// </summary>
internal sealed record TutorialLayout(
    float GroundY,
    float DenX,
    (float X, float Y, TutorialCloud Kind)[] Clouds,
    (float X, float Y, int Arrow)[] Birds,
    Vector2[] SlowZones,
    Vector2[] Pointers,
    bool Den)
{
    public static TutorialLayout For(string stage) => stage switch
    {
        "0_TutorialStage2" => Corruption,
        "0_TutorialStage3" => Angaza,
        _ => Walking,
    };

    // Above a cloud's walkable top, at the hero's height: he takes the bird by walking into it.
    private const float OnCloud = 0.5f;

    /// <summary>Clouds that step left and right, two birds on each, seven more along the ground.</summary>
    private static readonly TutorialLayout Walking = new(
        GroundY: -11.5f,
        DenX: 1.2f,
        Clouds:
        [
            (-1.2f, -0.7f, TutorialCloud.Plain), (1.2f, -2.5f, TutorialCloud.Plain), (-1.0f, -4.3f, TutorialCloud.Plain),
            (1.1f, -6.1f, TutorialCloud.Plain), (-0.9f, -7.9f, TutorialCloud.Plain), (0.9f, -9.6f, TutorialCloud.Plain),
        ],
        Birds:
        [
            (-1.55f, -0.7f + OnCloud, 0), (-0.85f, -0.7f + OnCloud, 0), (0.85f, -2.5f + OnCloud, 0), (1.55f, -2.5f + OnCloud, 0),
            (-1.35f, -4.3f + OnCloud, 0), (-0.65f, -4.3f + OnCloud, 0), (0.75f, -6.1f + OnCloud, 0), (1.45f, -6.1f + OnCloud, 0),
            (-1.25f, -7.9f + OnCloud, 0), (-0.55f, -7.9f + OnCloud, 0),
            // Seven along the ground, wall to wall: a hero who fell past every cloud still finds the six the lesson asks for.
            (-1.5f, -11.5f + OnCloud, 0), (-1.0f, -11.5f + OnCloud, 0), (-0.5f, -11.5f + OnCloud, 0), (0f, -11.5f + OnCloud, 0),
            (0.5f, -11.5f + OnCloud, 0), (1.0f, -11.5f + OnCloud, 0), (1.5f, -11.5f + OnCloud, 0),
        ],
        SlowZones: [],
        Pointers: [],
        Den: false);

    /// <summary>Corrupted clouds to clear; four birds on the way, each with an arrow, fill the lion bar before the ground.</summary>
    private static readonly TutorialLayout Corruption = new(
        GroundY: -13f,
        DenX: 1.15f,
        Clouds:
        [
            (-1.2f, -0.7f, TutorialCloud.Corrupt), (1.2f, -2.5f, TutorialCloud.Plain), (-1.0f, -4.3f, TutorialCloud.Corrupt),
            (1.1f, -6.1f, TutorialCloud.Corrupt), (-0.9f, -7.9f, TutorialCloud.Plain), (0.9f, -9.7f, TutorialCloud.Corrupt),
            (-0.8f, -11.3f, TutorialCloud.Plain),
        ],
        Birds:
        [
            (-1.2f, -0.7f + OnCloud, 1), (1.2f, -2.5f + OnCloud, 2), (-1.0f, -4.3f + OnCloud, 3), (1.1f, -6.1f + OnCloud, 4),
            (-0.9f, -7.9f + OnCloud, 0), (0.9f, -9.7f + OnCloud, 0), (-0.8f, -11.3f + OnCloud, 0),
        ],
        SlowZones: [],
        Pointers: [],
        Den: true);

    /// <summary>
    /// Four drops, each slowed by a zone in the air with a pointer to the side: a tap on it carries the hero over the
    /// birds and onto a cloud that gives a charge. Under every zone lies only such a cloud or the ground, so a hero who
    /// does not tap still lands where time runs again.
    /// </summary>
    private static readonly TutorialLayout Angaza = new(
        GroundY: -18.5f,
        DenX: -1.15f,
        Clouds:
        [
            (-1.3f, -3.5f, TutorialCloud.Special), (0.95f, -3.3f, TutorialCloud.Special),
            (1.3f, -7.8f, TutorialCloud.Special), (-0.3f, -7.6f, TutorialCloud.Special),
            (-1.3f, -12.1f, TutorialCloud.Special), (0.55f, -11.9f, TutorialCloud.Special),
            (1.3f, -16.4f, TutorialCloud.Special), (-0.6f, -16.2f, TutorialCloud.Special),
        ],
        Birds:
        [
            (0.6f, 1.3f + OnCloud, 0),
            (-1.3f, -1.4f, 0), (-1.3f, -1.85f, 0), (-0.8f, -3.5f + OnCloud, 0),
            (1.2f, -5.7f, 0), (1.2f, -6.15f, 0), (0.85f, -7.8f + OnCloud, 0),
            (-1.3f, -10.0f, 0), (-1.3f, -10.45f, 0),
            (1.2f, -14.3f, 0), (1.2f, -14.75f, 0), (0.8f, -16.4f + OnCloud, 0),
        ],
        SlowZones: [new(0, -0.3f), new(0, -4.6f), new(0, -8.9f), new(0, -13.2f)],

        // Just under their zones, in the middle of the view while it waits: clear of the controls at the bottom
        // and the counters at the top. A hero teleported there falls on through the zone's lower edge unslowed.
        Pointers: [new(-1.3f, -0.7f), new(1.2f, -5.0f), new(-1.3f, -9.3f), new(1.2f, -13.6f)],
        Den: true);
}
