using Brindlemark.Game.Replays;
using Brindlemark.Platform;
using Brindlemark.Platform.Diagnostics;

namespace Brindlemark.Game.Services.Online;

/// <summary>
/// Sends every kept endless and daily run to the leaderboard server, and reads its boards for the
/// leaderboard screen. The network work runs off the frame loop. A run waits in the outbox until the
/// server keeps or refuses it; while the server is away or asks for time, the next round waits longer
/// each time (and at least as long as the server asked).
/// </summary>
public sealed class RunSubmitter : IDisposable
{
    public const int TopCount = 10;
    public const int AroundReach = 2;

    private static readonly TimeSpan firstWait = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan longestWait = TimeSpan.FromMinutes(5);

    private readonly Engine engine;
    private readonly LeaderboardClient client;
    private readonly string dataFolder;
    private Timer? nextRound;
    private bool sending;
    private int failedRounds;

    public RunSubmitter(Engine engine, LeaderboardClient client, string dataFolder)
    {
        this.engine = engine;
        this.client = client;
        this.dataFolder = dataFolder;
        outbox = new RunOutbox(Path.Combine(dataFolder, ReplayShelf.FolderName));
        profile = LoadProfile(dataFolder);
    }

    public RunOutbox outbox { get; }

    public OnlineProfile? profile { get; private set; }

    public Uri address => client.address;

    /// <summary>The wait before the next round while runs are left unsent; null when none are.</summary>
    public TimeSpan? wait { get; private set; }

    /// <summary>Sends what the shelf keeps from now on, and what earlier runs left in the outbox.</summary>
    public static RunSubmitter Attach(Engine engine, ReplayShelf shelf, Uri address, string dataFolder)
    {
        RunSubmitter submitter = new(engine, new LeaderboardClient(address), dataFolder);
        engine.Provide(submitter);
        shelf.kept += submitter.Queue;
        submitter.SendPending();
        return submitter;
    }

    public void Queue(ShelvedReplay shelved)
    {
        try
        {
            outbox.Add(shelved);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"The run of {shelved.replay.board} that reached {shelved.replay.claimedScore} could not be queued for the leaderboard in \"{outbox.folder}\"", failure);
            return;
        }

        SendPending();
    }

    /// <summary>Starts a round of sending unless one is under way.</summary>
    public void SendPending()
    {
        if (sending)
        {
            return;
        }

        sending = true;
        nextRound?.Dispose();
        nextRound = null;
        var signedWith = profile;
        engine.Dispatcher.RunOffFrame(() => Round(signedWith), RoundEnded, new SendRound(signedWith, firstWait));
    }

    /// <summary>Reads the board off the frame loop; <paramref name="answer"/> has null when the server could not be read.</summary>
    public void ReadBoard(string board, Action<BoardView?> answer)
    {
        var playerId = profile?.id;
        engine.Dispatcher.RunOffFrame<BoardView?>(
            () =>
            {
                try
                {
                    var top = client.Top(board, TopCount);
                    var around = playerId is null ? [] : client.Around(board, playerId, AroundReach);
                    return new BoardView(board, top, around);
                }
                catch (Exception away) when (away is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException)
                {
                    GameLog.Warn($"The leaderboard at {client.address} could not be read: {away.Message}");
                    return null;
                }
            },
            answer,
            failed: null);
    }

    public void Dispose()
    {
        nextRound?.Dispose();
        client.Dispose();
    }

    private static OnlineProfile? LoadProfile(string dataFolder)
    {
        try
        {
            return OnlineProfile.Load(dataFolder);
        }
        catch (Exception bad) when (bad is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException)
        {
            GameLog.Warn($"The leaderboard profile in \"{dataFolder}\" does not read, so a new one is made: {bad.Message}");
            return null;
        }
    }

    /// <summary>Off the frame loop: sends the waiting runs, oldest first, until the server asks for time.</summary>
    private SendRound Round(OnlineProfile? signedWith)
    {
        var pending = outbox.Pending();
        if (pending.Count == 0)
        {
            return new SendRound(signedWith, null);
        }

        if (signedWith is null)
        {
            try
            {
                signedWith = client.CreateProfile();
                signedWith.Save(dataFolder);
                GameLog.Notice($"The leaderboard at {client.address} made {signedWith}.");
            }
            catch (Exception away) when (away is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException or IOException or UnauthorizedAccessException)
            {
                GameLog.Warn($"No leaderboard profile could be made at {client.address}: {away.Message}");
                return new SendRound(null, firstWait);
            }
        }

        foreach (var path in pending)
        {
            var answer = client.Submit(signedWith, File.ReadAllBytes(path));
            switch (answer.outcome)
            {
                case SubmitOutcome.Accepted:
                    outbox.Sent(path);
                    GameLog.Notice($"The leaderboard kept the run {Path.GetFileName(path)}.");
                    break;
                case SubmitOutcome.Refused:
                    outbox.Refused(path, answer.reason);
                    GameLog.Warn($"The leaderboard refused the run {Path.GetFileName(path)}: {answer.reason}");
                    break;
                default:
                    GameLog.Warn($"The leaderboard at {client.address} took no run now ({answer.reason}); the runs wait in \"{outbox.folder}\".");
                    return new SendRound(signedWith, AskedWait(answer) ?? firstWait);
            }
        }

        return new SendRound(signedWith, null);
    }

    private TimeSpan? AskedWait(SubmitAnswer answer) =>
        answer.retryAfter ?? (answer.retryAt is { } at ? at - new DateTimeOffset(engine.Clock.Now.ToUniversalTime()) : null);

    private void RoundEnded(SendRound round)
    {
        sending = false;
        profile = round.profile ?? profile;
        if (round.wait is not { } asked)
        {
            failedRounds = 0;
            wait = null;
            return;
        }

        // Twice as long each round the server stays away, up to five minutes, never less than it asked.
        var doubled = firstWait * Math.Pow(2, Math.Min(failedRounds, 10));
        failedRounds++;
        var chosen = doubled > longestWait ? longestWait : doubled;
        wait = asked > chosen ? asked : chosen;
        nextRound = new Timer(_ => engine.Dispatcher.Post(SendPending), null, wait.Value, Timeout.InfiniteTimeSpan);
    }
}
