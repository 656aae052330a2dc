/*
 * Time stands still until a test sets Now.
 */
using Brindlemark.Platform.Services;

namespace Brindlemark.Game.Tests.Services;

internal sealed class FixedClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;
}
