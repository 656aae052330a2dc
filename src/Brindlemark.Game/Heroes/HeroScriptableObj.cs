namespace Brindlemark.Game.Heroes;

/// <summary>One catalogue entry: a holder for a whole hero record.</summary>
public sealed class HeroScriptableObj
{
    public HeroStatStruct stat;
}
