/*
 * Runs a timed show on two flags: Awake starts the Spawn coroutine, which reveals the members and
 * then raises changeSpeed and later stopSpeed, while Update reads those flags to set each orbit's
 * speed.
 */
using System.Collections;
using Tavun.Engine.Core;

namespace Tavun.Game.World;

/// <summary>The spirit ring of the dance: the five appear, speed up and come to rest one a little after the other.</summary>
public sealed class BpantherScript : Component
{
    public GameObject? Shujja, Shaka, Ajja, Riziki, Mila;
    public RotateAround? rotateAroundShujja, rotateAroundShaka, rotateAroundAjaa, rotateAroundRiziki, rotateAroundMila;
    public bool changeSpeed;
    public bool stopSpeed;
    public float slowTime;

    /// <summary>Scaled seconds since this ring began, which its speed-up follows.</summary>
    public float ringTime;

    public override void Awake()
    {
        slowTime = 0;
        ringTime = 0;
        changeSpeed = false;
        stopSpeed = false;
        StartCoroutine(Spawn());
        rotateAroundShujja = Shujja?.GetComponent<RotateAround>();
        rotateAroundShaka = Shaka?.GetComponent<RotateAround>();
        rotateAroundAjaa = Ajja?.GetComponent<RotateAround>();
        rotateAroundRiziki = Riziki?.GetComponent<RotateAround>();
        rotateAroundMila = Mila?.GetComponent<RotateAround>();
    }

    public override void Update()
    {
        ringTime += Time.DeltaTime;
        if (changeSpeed)
        {
            // Speed follows time since Awake, not since the flag rose: the flag comes after about
            // 2.5 s, when the fraction is already near 0.375.
            var s = (int)SpiritSpawner.Lerp(100, 220, 0.15f * ringTime);
            Set(rotateAroundShujja, s);
            Set(rotateAroundShaka, s);
            Set(rotateAroundAjaa, s);
            Set(rotateAroundRiziki, s);
            Set(rotateAroundMila, s);
        }

        if (stopSpeed)
        {
            Set(rotateAroundShujja, (int)SpiritSpawner.Lerp(220, 0, slowTime));
            // The small offsets put the others slightly ahead of Shujja in slowing down; Riziki
            // and Mila share one offset. The cast drops fractions, so a speed below 1 becomes 0.
            Set(rotateAroundShaka, (int)SpiritSpawner.Lerp(220, 0, slowTime + 0.001f));
            Set(rotateAroundAjaa, (int)SpiritSpawner.Lerp(220, 0, slowTime + 0.002f));
            Set(rotateAroundRiziki, (int)SpiritSpawner.Lerp(220, 0, slowTime + 0.003f));
            Set(rotateAroundMila, (int)SpiritSpawner.Lerp(220, 0, slowTime + 0.003f));
            // Advances per Update call, not per second: about 200 calls take the fraction from 0
            // to 1.
            slowTime += 0.005f;
        }
    }

    private static void Set(RotateAround? orbit, int speed)
    {
        if (orbit is not null)
        {
            orbit.speed = speed;
        }
    }

    private IEnumerator Spawn()
    {
        // Shujja is never switched on here, so it has to be active already to be seen from the
        // start.
        yield return Wait.Seconds(0.375f);
        Shaka?.SetActive(true);
        yield return Wait.Seconds(0.375f);
        Ajja?.SetActive(true);
        yield return Wait.Seconds(0.375f);
        Riziki?.SetActive(true);
        yield return Wait.Seconds(0.375f);
        Mila?.SetActive(true);
        yield return Wait.Seconds(1f);
        changeSpeed = true;
        yield return Wait.Seconds(2.5f);
        // Both flags change with no wait between them, so Update never has the two phases writing
        // speeds in the same frame.
        changeSpeed = false;
        stopSpeed = true;
    }
}
