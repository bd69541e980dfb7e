/*
 * Lists the poses that key LionArt's cache and choose a rig in LionPoses.
 */
namespace Tavun.Game.Art;

public enum LionPose
{
    Idle,
    Walk,
    Fall,
    Land,
    Tumble,
    Flash,
    Dance,
    Death,
}
