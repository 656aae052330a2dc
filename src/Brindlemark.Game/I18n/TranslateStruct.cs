namespace Brindlemark.Game.I18n;

/// <summary>One text in the three languages; a value, so every copy stands on its own.</summary>
public struct TranslateStruct
{
    public string ko;
    public string jp;
    public string en;

    public TranslateStruct(string _en, string _ko, string _jp)
    {
        en = _en;
        ko = _ko;
        jp = _jp;
    }
}
