namespace Brindlemark.Platform.Audio;

/// <summary>
/// The sounds the game asks for, by name (as pictures are named by sprite id). The host plays them;
/// a host without sound, and every test, simply listens or does not.
/// </summary>
public sealed class SoundChannel
{
    /// <summary>An effect was asked for, by its sound id.</summary>
    public event Action<string>? played;

    /// <summary>The loop that should be playing now; null for silence.</summary>
    public string? music { get; private set; }

    /// <summary>True while the music should play softly (a paused battle); a new loop starts unhushed.</summary>
    public bool musicHushed { get; set; }

    /// <summary>The effect every button plays when it is clicked; null for none.</summary>
    public string? buttonClickSound { get; set; }

    public void Play(string soundId) => played?.Invoke(soundId);

    public void PlayMusic(string? musicId)
    {
        musicHushed &= musicId == music;
        music = musicId;
    }
}
