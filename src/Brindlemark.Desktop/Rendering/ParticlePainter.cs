/*
 * Draws an effect as a function of its age, with no state kept between frames. Draw turns age into
 * progress t from 0 to 1, scales the radius to pixels, and picks by effect id which of Ring,
 * Sparks, Rising, Puffs and plain ellipses to combine. Those helpers take their irregularity from
 * Scatter, which returns the same value for the same seed, index and salt. Positions are in
 * picture pixels with y down.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Brindlemark.Desktop.Art;
using Brindlemark.Platform.Rendering;
using RayColor = Raylib_cs.Color;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Procedural bursts: each effect id has a look, played out by the effect's age; the scatter of one
/// effect comes from its identity, so it does not flicker from frame to frame.
/// </summary>
public static class ParticlePainter
{
    public static void Draw(ParticleEffect effect, Vector2 centre, float pixelsPerUnit, float alpha)
    {
        // The duration check also keeps the division below from dividing by zero.
        if (!effect.isPlaying || effect.duration <= 0f)
        {
            return;
        }

        var t = Math.Clamp(effect.age / effect.duration, 0f, 1f);
        var radius = effect.radius * pixelsPerUnit;
        // The identity hash stays the same for the object's lifetime, so each frame scatters the
        // effect alike.
        var seed = (uint)RuntimeHelpers.GetHashCode(effect);
        var color = effect.color;
        switch (effect.effectId)
        {
            // The ring widens from 0.3 to the full radius while thinning to nothing; halfway it is
            // at 0.65 of the radius and 0.06 thick.
            case "hit":
                Ring(centre, radius * (0.3f + (0.7f * t)), radius * 0.12f * (1f - t), color, alpha * (1f - t));
                Sparks(centre, radius, t, 8, seed, color, alpha);
                break;
            case "crit" or "critical":
                Shapes.Ellipse(centre.X, centre.Y, radius * 0.5f * (1f - t), radius * 0.5f * (1f - t), Ray(new Color(1f, 0.97f, 0.8f), alpha * (1f - t)));
                Ring(centre, radius * (0.4f + (0.8f * t)), radius * 0.16f * (1f - t), new Color(1f, 0.8f, 0.25f), alpha * (1f - t));
                Sparks(centre, radius * 1.3f, t, 12, seed, new Color(1f, 0.85f, 0.3f), alpha);
                break;
            case "heal":
                Rising(centre, radius, t, 5, seed, new Color(0.35f, 0.88f, 0.5f), alpha, true);
                break;
            case "levelup" or "level":
                Rising(centre, radius, t, 6, seed, new Color(1f, 0.82f, 0.25f), alpha, false);
                break;
            case "death" or "poof" or "smoke":
                Puffs(centre, radius, t, 7, seed, alpha);
                break;
            case "explosion":
                Shapes.Ellipse(centre.X, centre.Y, radius * (0.4f + (0.6f * t)), radius * (0.4f + (0.6f * t)), Ray(new Color(1f, 0.55f, 0.2f), alpha * (1f - t) * 0.8f));
                Sparks(centre, radius * 1.2f, t, 10, seed, new Color(1f, 0.8f, 0.3f), alpha);
                break;
            case "click" or "touch":
                // This ring thins only to half its width, so the falling alpha is what makes it
                // vanish.
                Ring(centre, radius * (0.2f + (0.8f * t)), radius * 0.1f * (1f - (0.5f * t)), color, alpha * (1f - t));
                break;
            default:
                Sparks(centre, radius, t, 6, seed, color, alpha);
                break;
        }
    }

    /// <summary>
    /// Multiplies the colour's own alpha by the given one, so a translucent effect colour stays
    /// translucent.
    /// </summary>
    private static RayColor Ray(Color color, float alpha) => Paint.ToRay(color.WithAlpha(color.a * Math.Clamp(alpha, 0f, 1f)));

    /// <summary>
    /// Hashes its arguments to a value from 0 to 1, both ends included. The integer products are
    /// meant to wrap on overflow. Each varied property uses its own salt, 1 to 9 across the
    /// helpers; sharing one within a helper would make two properties vary together.
    /// </summary>
    private static float Scatter(uint seed, int index, int salt)
    {
        var h = seed ^ (uint)((index * 374761393) + (salt * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    private static void Ring(Vector2 centre, float radius, float thickness, Color color, float alpha)
    {
        // Hairline rings are skipped: a hit of 40 pixels' radius starts 4.8 thick and stops
        // drawing its ring once t passes about 0.94.
        if (thickness > 0.3f)
        {
            Shapes.Ring(centre.X, centre.Y, Math.Max(0f, radius - thickness), radius, 0f, 360f, Ray(color, alpha));
        }
    }

    private static void Sparks(Vector2 centre, float radius, float t, int count, uint seed, Color color, float alpha)
    {
        // Fast at first, then slowing: t of 0.5 already gives 0.75.
        var ease = 1f - ((1f - t) * (1f - t));
        for (var i = 0; i < count; i++)
        {
            // Each spark moves at most 0.6 of its slot, so neighbours stay at least 0.4 of a slot
            // apart.
            var angle = (i + (Scatter(seed, i, 1) * 0.6f)) * MathF.Tau / count;
            var reach = radius * (0.5f + (0.5f * Scatter(seed, i, 2)));
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var head = centre + (direction * reach * ease);
            // The tail waits at the centre until ease passes 0.35, then follows at that distance:
            // at ease 0.75 it is at 0.4 of the reach.
            var tail = centre + (direction * reach * Math.Max(0f, ease - 0.35f));
            Shapes.Stroke(tail, head, Math.Max(1.5f, radius * 0.09f * (1f - t)), Ray(color, alpha * (1f - t)));
        }
    }

    private static void Rising(Vector2 centre, float radius, float t, int count, uint seed, Color color, float alpha, bool crosses)
    {
        for (var i = 0; i < count; i++)
        {
            var x = centre.X + ((Scatter(seed, i, 3) - 0.5f) * radius * 1.6f);
            // Subtracting moves up. Marks start 0.4 of the radius below the centre and climb
            // between 0.84 and 1.4 radii.
            var y = centre.Y + (radius * 0.4f) - (radius * 1.4f * t * (0.6f + (0.4f * Scatter(seed, i, 4))));
            var size = radius * (0.14f + (0.08f * Scatter(seed, i, 5)));
            // The sine fades marks in from nothing, peaks at half time and fades them out again.
            var fade = Ray(color, alpha * MathF.Sin(MathF.PI * t));
            if (crosses)
            {
                Shapes.RoundedBox(x - (size * 0.3f), y - size, size * 0.6f, size * 2f, 0f, fade);
                Shapes.RoundedBox(x - size, y - (size * 0.3f), size * 2f, size * 0.6f, 0f, fade);
            }
            else
            {
                // A tall and a wide ellipse over each other make a four-pointed sparkle.
                Shapes.Ellipse(x, y, size * 0.5f, size, fade);
                Shapes.Ellipse(x, y, size, size * 0.5f, fade);
            }
        }
    }

    private static void Puffs(Vector2 centre, float radius, float t, int count, uint seed, float alpha)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = (i + Scatter(seed, i, 6)) * MathF.Tau / count;
            // Puffs start together at the centre and end 0.35 to 1.05 radii out.
            var distance = radius * 0.7f * t * (0.5f + Scatter(seed, i, 7));
            var size = radius * (0.25f + (0.3f * t)) * (0.7f + (0.5f * Scatter(seed, i, 8)));
            var grey = 0.78f + (0.15f * Scatter(seed, i, 9));
            // The whole cloud also drifts up by 0.3 of the radius as it grows and fades.
            Shapes.Ellipse(
                centre.X + (MathF.Cos(angle) * distance),
                centre.Y + (MathF.Sin(angle) * distance) - (radius * 0.3f * t),
                size,
                size,
                Ray(new Color(grey, grey, grey + 0.04f), alpha * 0.85f * (1f - t)));
        }
    }
}
