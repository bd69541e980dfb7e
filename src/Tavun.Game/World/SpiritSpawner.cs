using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

/// <summary>
/// The ring of the five ancestors: they appear one by one, speed up, take their trails, slow to a halt, flash and fade.
/// The per-frame phases step by a fixed amount each frame, so their pace follows the frame rate.
/// </summary>
public sealed class SpiritSpawner : Component
{
    public GameObject? Shujja, Shaka, Ajja, Riziki, Mila;
    public GameObject? Shujjafx, Shakafx, Ajjafx, Rizikifx, Milafx;
    public Material TrailMaterial = Material.Glowing;
    public RotateAround? rotateAroundShujja, rotateAroundShaka, rotateAroundAjaa, rotateAroundRiziki, rotateAroundMila;
    public bool changeSpeed;
    public bool stopSpeed;
    public bool colorspeed;
    public float slowTime;
    public float colorTime;

    /// <summary>Scaled seconds since this ring began: the speed-up follows it, so a ring seen late in a session still builds up.</summary>
    public float ringTime;

    // Shujja's fade starts from its tint every frame; the others fade from the colour they already have.
    private Color shujjaTint = Color.White;
    /// <summary>
    /// Filled once in Awake, so a later change to the rotateAround fields does not reach SetSpeeds.
    /// An entry is null where a spirit or its component is missing.
    /// </summary>
    private RotateAround?[] orbits = [];

    public override void Awake()
    {
        slowTime = 0;
        ringTime = 0;
        changeSpeed = false;
        stopSpeed = false;
        colorspeed = false;
        StartCoroutine(Spawn());
        rotateAroundShujja = Shujja?.GetComponent<RotateAround>();
        rotateAroundShaka = Shaka?.GetComponent<RotateAround>();
        rotateAroundAjaa = Ajja?.GetComponent<RotateAround>();
        rotateAroundRiziki = Riziki?.GetComponent<RotateAround>();
        rotateAroundMila = Mila?.GetComponent<RotateAround>();
        orbits = [rotateAroundShujja, rotateAroundShaka, rotateAroundAjaa, rotateAroundRiziki, rotateAroundMila];
        shujjaTint = Shujja?.GetComponent<SpriteRenderer>()?.Color ?? Color.White;
    }

    public override void Update()
    {
        ringTime += Time.DeltaTime;
        if (changeSpeed)
        {
            SetSpeeds((int)Math.Clamp(Lerp(180, 450, 0.15f * ringTime), 180, 450));
        }

        if (stopSpeed)
        {
            SetSpeeds((int)Lerp(450, 0, slowTime));
            slowTime += 0.005f;
            if (slowTime <= 0)
            {
                slowTime = 0;
            }
        }

        if (colorspeed)
        {
            ColorChange();
            colorTime += 0.05f;
            if (colorTime <= 0)
            {
                colorTime = 0;
            }
        }
    }

    public void ColorChange()
    {
        Fade(Shujja, shujjaTint);
        Fade(Shaka, null);
        Fade(Ajja, null);
        Fade(Riziki, null);
        Fade(Mila, null);
    }

    private void Fade(GameObject? spirit, Color? from)
    {
        var r = spirit?.GetComponent<SpriteRenderer>();
        if (r is not null)
        {
            // With colorTime at 0.05, 0.1, 0.15 in turn, a spirit fading from its current colour
            // keeps 0.95 * 0.9 * 0.85, about 0.73, where a fixed start keeps 0.85.
            r.Color = Color.Lerp(from ?? r.Color, Color.Clear, colorTime);
        }
    }

    private IEnumerator Spawn()
    {
        yield return Wait.Seconds(0.4f);
        Shaka?.SetActive(true);
        yield return Wait.Seconds(0.4f);
        Ajja?.SetActive(true);
        yield return Wait.Seconds(0.4f);
        Riziki?.SetActive(true);
        yield return Wait.Seconds(0.4f);
        Mila?.SetActive(true);
        yield return Wait.Seconds(1f);
        changeSpeed = true;
        yield return Wait.Seconds(1.5f);
        foreach (var s in new[] { Shujja, Shaka, Ajja, Riziki, Mila })
        {
            var r = s?.GetComponent<SpriteRenderer>();
            if (r is not null)
            {
                // SpiritTrail shows its tail only while the body's material equals its own
                // trailMaterial, so the two settings must match.
                r.Material = TrailMaterial;
            }
        }

        yield return Wait.Seconds(1f);
        changeSpeed = false;
        stopSpeed = true;
        foreach (var fx in new[] { Shujjafx, Shakafx, Ajjafx, Rizikifx, Milafx })
        {
            fx?.SetActive(true);
        }

        // At 60 frames a second the slowdown lasts about 3.3 s and ends before the fade; at a
        // lower rate the two overlap.
        yield return Wait.Seconds(3.5f);
        colorspeed = true;
    }

    private void SetSpeeds(int speed)
    {
        foreach (var o in orbits)
        {
            if (o is not null)
            {
                o.speed = speed;
            }
        }
    }

    internal static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));
}
