namespace Brindlemark.Platform.Services;

/// <summary>What the game may ask of the program it runs in.</summary>
public interface IApplication
{
    bool quitRequested { get; }

    void Quit();
}
