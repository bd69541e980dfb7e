/*
 * Plays a timed scene: Awake looks up the crows and the spirits' orbit components, then starts the
 * Spawn coroutine, which steps through the timeline with waits. The two halves meet in stopFlame:
 * Spawn sets it about 2.6 seconds in, and from then on Update changes the orbit speeds each frame
 * while Spawn goes on to the closing scale punch.
 */
using System.Collections;
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;

namespace Tavun.Game.World;

/// <summary>The crows take flight, the five spirits join the burning ring, it slows, and each spirit swells once.</summary>
public sealed class FlameSpin : Component
{
    public GameObject? Shujja, Shaka, Ajja, Riziki, Mila;
    public bool stopFlame;
    public RotateAround? rotateAroundShujja, rotateAroundShaka, rotateAroundAjaa, rotateAroundRiziki, rotateAroundMila;
    public float slowTime;
    public GameObject[] crows = [];
    public GameObject[] crows2 = [];

    private RotateAround?[] orbits = [];

    public override void Awake()
    {
        Tweener.Init();
        stopFlame = false;
        slowTime = 0;
        rotateAroundShujja = Shujja?.GetComponent<RotateAround>();
        rotateAroundShaka = Shaka?.GetComponent<RotateAround>();
        rotateAroundAjaa = Ajja?.GetComponent<RotateAround>();
        rotateAroundRiziki = Riziki?.GetComponent<RotateAround>();
        rotateAroundMila = Mila?.GetComponent<RotateAround>();
        // A spirit that is missing or has no RotateAround leaves a null here, which Update skips.
        orbits = [rotateAroundShujja, rotateAroundShaka, rotateAroundAjaa, rotateAroundRiziki, rotateAroundMila];
        var scene = GameObject.Scene;
        crows = scene?.FindGameObjectsWithTag("Peeking.") ?? [];
        crows2 = scene?.FindGameObjectsWithTag("FlyingCrow") ?? [];
        StartCoroutine(Spawn());
    }

    public override void Update()
    {
        if (!stopFlame)
        {
            return;
        }

        var s = (int)SpiritSpawner.Lerp(450, 0, slowTime);
        foreach (var o in orbits)
        {
            if (o is not null)
            {
                o.speed = s;
            }
        }

        // Grows per frame, not per second, so it reaches 1 after about 200 updates, roughly 3.3
        // seconds at 60 frames per second.
        slowTime += 0.005f;
    }

    private IEnumerator Spawn()
    {
        var tweens = Runtime.Current.Tweens;
        for (var i = 0; i < crows2.Length; i++)
        {
            var p = crows2[i].Transform.Position;
            // The index fans the flock out: the third crow (i = 2) ends 2 units to the right and
            // 10 up.
            tweens.Move(crows2[i].Transform, new Vector3(p.X + i, p.Y + 10, p.Z), 4f);
        }

        for (var j = 0; j < crows.Length; j++)
        {
            crows[j].GetComponent<Animator>()?.SetBool("Fly", true);
            var p = crows[j].Transform.Position;
            // Here later crows also end higher, so j = 2 rises 9.5. No yield separates the two
            // loops, so both flocks leave together.
            tweens.Move(crows[j].Transform, new Vector3(p.X + j, p.Y + 7.5f + j, p.Z), 4f);
        }

        yield return Wait.Seconds(0.4f);
        // Shujja is not switched on in this sequence, yet it takes part in the final punch.
        Shaka?.SetActive(true);
        yield return Wait.Seconds(0.4f);
        Ajja?.SetActive(true);
        yield return Wait.Seconds(0.4f);
        Riziki?.SetActive(true);
        yield return Wait.Seconds(0.4f);
        Mila?.SetActive(true);
        yield return Wait.Seconds(1f);
        stopFlame = true;
        yield return Wait.Seconds(1f);
        foreach (var s in new[] { Shaka, Ajja, Riziki, Mila, Shujja })
        {
            if (s is not null)
            {
                tweens.PunchScale(s.Transform, new Vector3(2.5f, 2.5f, 0), 2f, 2, 0);
            }
        }
    }
}
