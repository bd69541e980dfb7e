/*
 * Routes each meter segment to the HUD field for its pair of meter size and slot, with sizes 3 to
 * 7 and slots counted from 1 up to the size. UIElementsScripts.Start copies those fields into its
 * meters array once, so a segment has to be set before Start runs; one set later is not lit or
 * dimmed by CheckAngaza.
 */
using Tavun.Engine.Core;
using Tavun.Game.Presentation;

namespace Tavun.Game.Scenes;

/// <summary>Hands the HUD's Angaza segments to their named fields: slot <c>i</c> of the meter that holds <c>cap</c> charges.</summary>
internal static class AngazaSegments
{
    public static void Set(UIElementsScripts hud, int cap, int i, GameObject segment)
    {
        // The size is not the upgrade level: Start puts size 3 at level 0 and size 7 at level 4.
        // For example, (5, 2) fills set5_2, which becomes meters[2][1] and is lit from two charges
        // up.
        switch ((cap, i))
        {
            case (3, 1):
                hud.set3_1 = segment;
                break;
            case (3, 2):
                hud.set3_2 = segment;
                break;
            case (3, 3):
                hud.set3_3 = segment;
                break;
            case (4, 1):
                hud.set4_1 = segment;
                break;
            case (4, 2):
                hud.set4_2 = segment;
                break;
            case (4, 3):
                hud.set4_3 = segment;
                break;
            case (4, 4):
                hud.set4_4 = segment;
                break;
            case (5, 1):
                hud.set5_1 = segment;
                break;
            case (5, 2):
                hud.set5_2 = segment;
                break;
            case (5, 3):
                hud.set5_3 = segment;
                break;
            case (5, 4):
                hud.set5_4 = segment;
                break;
            case (5, 5):
                hud.set5_5 = segment;
                break;
            case (6, 1):
                hud.set6_1 = segment;
                break;
            case (6, 2):
                hud.set6_2 = segment;
                break;
            case (6, 3):
                hud.set6_3 = segment;
                break;
            case (6, 4):
                hud.set6_4 = segment;
                break;
            case (6, 5):
                hud.set6_5 = segment;
                break;
            case (6, 6):
                hud.set6_6 = segment;
                break;
            case (7, 1):
                hud.set7_1 = segment;
                break;
            case (7, 2):
                hud.set7_2 = segment;
                break;
            case (7, 3):
                hud.set7_3 = segment;
                break;
            case (7, 4):
                hud.set7_4 = segment;
                break;
            case (7, 5):
                hud.set7_5 = segment;
                break;
            case (7, 6):
                hud.set7_6 = segment;
                break;
            case (7, 7):
                hud.set7_7 = segment;
                break;
            default:
                // A pair outside the table, such as (3, 4) or (4, 0), stops here, because
                // CheckAngaza skips null segments and a lost one would go unnoticed. A new meter
                // size needs its fields, its cases here and its row in Start.
                throw new ArgumentOutOfRangeException(nameof(cap), "no meter slot " + cap + "_" + i);
        }
    }
}
