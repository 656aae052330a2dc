/*
 * Sorts each submission's result; only Later keeps the run queued.
 */
namespace Brindlemark.Game.Services.Online;

public enum SubmitOutcome
{
    Accepted,
    Refused,
    Later,
}
