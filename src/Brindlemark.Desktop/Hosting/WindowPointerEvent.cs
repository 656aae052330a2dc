using System.Numerics;
using Brindlemark.Platform.Hosting;

namespace Brindlemark.Desktop.Hosting;

/// <summary>
/// A mouse edge (<see cref="InputEventKind.Down"/> or <see cref="InputEventKind.Up"/>) where it
/// happened, in window pixels, or a wheel turn (<see cref="InputEventKind.Wheel"/>) by its steps.
/// </summary>
public readonly record struct WindowPointerEvent(InputEventKind kind, Vector2 windowPoint, float wheelSteps);
