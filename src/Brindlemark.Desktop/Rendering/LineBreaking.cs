namespace Brindlemark.Desktop.Rendering;

/// <summary>
/// Where a line may break: after a blank, and on either side of a Japanese or Chinese character, but
/// never so that a line starts with a small kana, the long-vowel mark or closing punctuation, nor ends
/// with an opening bracket, as Japanese typesetting asks.
/// </summary>
public static class LineBreaking
{
    /// <summary>Whether a line may end after <paramref name="before"/> and the next start with <paramref name="after"/>.</summary>
    public static bool MayBreakBetween(int before, int after) =>
        after != ' ' && (before == ' ' || IsFreeBreaking(before) || IsFreeBreaking(after))
        && !MustNotStartLine(after) && !MustNotEndLine(before);

    public static bool MustNotStartLine(int c) => c is
        'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ' or 'ゕ' or 'ゖ'
        or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ'
        or 'ー' or '々' or 'ゝ' or 'ゞ' or 'ヽ' or 'ヾ'
        or '。' or '、' or '）' or '」' or '』' or '】' or '〕' or '〉' or '》' or '］' or '｝'
        or '！' or '？' or '・' or '…' or '，' or '．' or '：' or '；' or '％'
        or '.' or ',' or '!' or '?' or ')' or ']' or '}' or ':' or ';' or '%';

    public static bool MustNotEndLine(int c) => c is '（' or '「' or '『' or '【' or '〔' or '〈' or '《' or '［' or '｛' or '(' or '[' or '{';

    // Kana, CJK punctuation, ideographs and full-width forms: scripts that run on without blanks.
    private static bool IsFreeBreaking(int c) =>
        c is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFF60);
}
