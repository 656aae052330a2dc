/*
 * Folds a frame's drawing inputs into one 64-bit value that a caller can compare with another
 * frame's. Of seeds the hash with the picture's size and language, then threads it through
 * AddCamera, AddWorld and AddGraphic, which each take the running hash and return the next, so
 * nothing is kept between calls. Every step builds on the one before, so the order of the lists
 * and of the fields counts. A value that a painter starts to read has to be mixed in here too, or
 * a change to it alone would go unseen. Fingerprints compare only within one process, because text
 * and identity hashes differ between runs.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;
using Color = Brindlemark.Platform.Rendering.Color;

namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// A hash of everything a frame's picture is drawn from, in drawing order: each camera, world renderer
/// and screen element with every value its painter reads, the picture's size and the language's face.
/// Two frames with the same fingerprint draw the same picture, so the second need not be drawn. Taken
/// from the lists the renderer draws from, it costs a few microseconds and allocates nothing.
/// </summary>
public static class FrameFingerprint
{
    /// <summary>
    /// Not zero on purpose of the mixing: from 0, mixing in a 0 gives 0 again, so leading zeros
    /// would leave no trace.
    /// </summary>
    private const ulong Start = 0xCBF29CE484222325UL;

    /// <summary>
    /// Hashes the lists as they come, so they must arrive in drawing order: two graphics that swap
    /// places give another value though neither changed itself.
    /// </summary>
    public static ulong Of(IReadOnlyList<Camera> cameras, Camera? main, IReadOnlyList<WorldRenderer> renderers, IReadOnlyList<UiGraphic> graphics, int width, int height, bool inJapanese)
    {
        var hash = Mix(Mix(Mix(Start, width), height), inJapanese ? 1 : 0);
        for (var i = 0; i < cameras.Count; i++)
        {
            hash = AddCamera(hash, cameras[i], cameras[i] == main);
        }

        for (var i = 0; i < renderers.Count; i++)
        {
            hash = AddWorld(hash, renderers[i]);
        }

        for (var i = 0; i < graphics.Count; i++)
        {
            hash = AddGraphic(hash, graphics[i]);
        }

        return hash;
    }

    private static ulong AddCamera(ulong hash, Camera camera, bool isMain)
    {
        hash = Mix(hash, isMain ? 1 : 0);
        hash = Mix(hash, camera.cullingMask);
        hash = Mix(hash, camera.depth);
        hash = Mix(hash, camera.transform.position);
        hash = Mix(hash, camera.orthographicSize);
        var (x, y, w, h) = camera.pixelRect;
        hash = Mix(Mix(Mix(Mix(hash, x), y), w), h);
        return Mix(hash, camera.backgroundColor);
    }

    private static ulong AddWorld(ulong hash, WorldRenderer renderer)
    {
        var transform = renderer.transform;
        hash = Mix(hash, renderer.gameObject.layer);
        hash = Mix(hash, renderer.color);
        hash = Mix(hash, transform.position);
        switch (renderer)
        {
            case SpriteRenderer sprite:
                // The number tells the kinds apart before their own fields follow, so a sprite and
                // a text whose values happen to match still differ. A new kind needs a number
                // unused in this switch.
                hash = Mix(hash, 1);
                hash = Mix(hash, sprite.spriteId);
                hash = Mix(hash, sprite.size);
                hash = Mix(hash, transform.lossyScale);
                hash = Mix(hash, transform.localRotationZ);
                return Mix(hash, sprite.flipX ? 1 : 0);
            case WorldText text:
                hash = Mix(hash, 2);
                hash = Mix(hash, text.text);
                hash = Mix(hash, text.fontSize);
                hash = Mix(hash, transform.lossyScale);
                return Mix(hash, text.outline ? 1 : 0);
            case LineRenderer line:
                hash = Mix(hash, 3);
                hash = Mix(hash, line.start);
                hash = Mix(hash, line.end);
                return Mix(hash, line.width);
            case TrailRenderer trail:
                hash = Mix(hash, 4);
                hash = Mix(hash, trail.width);
                // The count goes in ahead of the points, marking where this trail ends and the
                // next renderer's values begin.
                hash = Mix(hash, trail.pointCount);
                for (var p = 0; p < trail.pointCount; p++)
                {
                    hash = Mix(hash, trail.GetPoint(p));
                }

                return hash;
            case ParticleEffect effect:
                hash = Mix(hash, 5);
                hash = Mix(hash, effect.isPlaying ? 1 : 0);
                hash = Mix(hash, effect.effectId);
                // An age that advances changes the fingerprint, so an effect in progress gets its
                // frames redrawn.
                hash = Mix(hash, effect.age);
                hash = Mix(hash, effect.duration);
                hash = Mix(hash, effect.radius);

                // Its scatter comes from its identity.
                return Mix(hash, RuntimeHelpers.GetHashCode(effect));
            default:
                // A kind no painter knows draws nothing, but it is told apart all the same.
                return Mix(hash, RuntimeHelpers.GetHashCode(renderer.GetType()));
        }
    }

    private static ulong AddGraphic(ulong hash, UiGraphic graphic)
    {
        hash = Mix(hash, graphic.color);
        hash = Mix(hash, graphic.effectiveAlpha);
        // Asks the painter for the tint instead of working it out again, so the hash follows the
        // colour the painter computes.
        hash = Mix(hash, UiPainter.ButtonTint(graphic));
        var rect = graphic.rectTransform;
        var drawn = rect.drawnRect;
        hash = Mix(Mix(Mix(Mix(hash, drawn.x), drawn.y), drawn.width), drawn.height);
        hash = Mix(hash, graphic.transform.localRotationZ);
        switch (graphic)
        {
            case UiImage image:
                // These numbers may repeat those of the world kinds, since graphics are hashed in
                // a separate pass.
                hash = Mix(hash, 1);
                hash = Mix(hash, image.spriteId);
                hash = Mix(hash, image.fillAmount);
                hash = Mix(hash, (int)image.fillMethod);
                hash = Mix(hash, image.fillOrigin);
                return Mix(hash, image.roundness);
            case UiText text:
                hash = Mix(hash, 2);
                hash = Mix(hash, text.text);
                hash = Mix(hash, text.fontSize);
                hash = Mix(hash, rect.canvasRect.height);
                hash = Mix(hash, text.bestFit ? 1 : 0);
                hash = Mix(hash, (int)text.alignment);
                return Mix(hash, text.outline ? 1 : 0);
            default:
                return Mix(hash, RuntimeHelpers.GetHashCode(graphic.GetType()));
        }
    }

    /// <summary>
    /// The multiplication wraps on overflow and carries differences only towards higher bits; the
    /// shift brings them back down. A change in bit 63 alone stays in bit 63 after multiplying,
    /// then reaches bit 34 as well.
    /// </summary>
    private static ulong Mix(ulong hash, long value)
    {
        hash ^= (ulong)value;
        hash *= 0x100000001B3UL;
        return hash ^ (hash >> 29);
    }

    /// <summary>
    /// Hashes the exact bits, without tolerance: the smallest movement counts, and 0 and -0 differ
    /// though they compare equal. Whole numbers take the long overload instead.
    /// </summary>
    private static ulong Mix(ulong hash, float value) => Mix(hash, BitConverter.SingleToInt32Bits(value));

    private static ulong Mix(ulong hash, Vector2 value) => Mix(Mix(hash, value.X), value.Y);

    private static ulong Mix(ulong hash, Vector3 value) => Mix(Mix(Mix(hash, value.X), value.Y), value.Z);

    private static ulong Mix(ulong hash, Color value) => Mix(Mix(Mix(Mix(hash, value.r), value.g), value.b), value.a);

    // Nulls and empty texts draw alike; the hash of a text is its characters', not its identity's.
    private static ulong Mix(ulong hash, string? value) => Mix(Mix(hash, value?.Length ?? 0), string.IsNullOrEmpty(value) ? 0 : value.GetHashCode(StringComparison.Ordinal));
}
