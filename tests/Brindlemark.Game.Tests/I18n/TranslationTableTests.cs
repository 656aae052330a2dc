/*
 * Holds the translation table to the row numbers that other screens use. Rows are found by
 * position, so the tests pin the row count, the empty reserved rows, repeated texts and many
 * single cells. Others cover an unknown language, a row outside the table and the lifetime of the
 * shared manager. The last test ties the table to the font: hard mission sentences may use no
 * character that AllTexts does not supply, because the font's coverage is checked against that
 * list.
 */
using Brindlemark.Game.I18n;

namespace Brindlemark.Game.Tests.I18n;

public sealed class TranslationTableTests
{
    /// <summary>
    /// These rows hold no text but still take up a number; removing one would shift the rows after
    /// it.
    /// </summary>
    private static readonly int[] reservedRows = [16, 17, 18, 25, 26];

    /// <summary>
    /// The numbers are not continuous: 129 and 131 to 140 are left out, and RowsOthersRelyOn shows
    /// other kinds of text among them, such as "Max Hp+20%" at 131.
    /// </summary>
    private static readonly int[] tutorialRows =
        [111, 112, 113, 114, 115, 116, 117, 118, 119, 120, 121, 122, 123, 124, 125, 126, 127, 128, 130, 141, 142, 143, 144, 145];

    /// <summary>Rows that other screens name by number, one or more languages each.</summary>
    public static TheoryData<int, int, string> RowsOthersRelyOn => new()
    {
        { 0, 0, "DUNGEON" },
        { 0, 2, "ダンジョン" },
        { 4, 0, "START" },
        { 4, 1, "플레이" },
        { 6, 0, "Max Hp is increased by\n: Stage clear <I> or </I>\n: Hard Mission clear " },
        { 8, 2, "ハード·ミッション" },
        { 22, 1, "게임종료" },
        { 27, 1, "광고시청완료" },
        { 31, 1, "남은 적군" },
        { 32, 0, "One pair" },
        { 35, 1, "풀하우스" },
        { 36, 2, "ストレート" },
        { 38, 0, "Five of kind" },
        { 39, 0, "Solider" },
        { 52, 0, "Party's stamina restore +15%" },
        { 52, 1, "파티전체 기력회복 +15%" },
        { 52, 2, "パーティー全ての気力回復+10%" },
        { 72, 1, "어새신" },
        { 73, 2, "スタン攻撃ジ" },
        { 74, 0, "The lazy one" },
        { 76, 0, "Flying : It moves straight" },
        { 81, 2, "復活 : 1回だけ復活します" },
        { 85, 2, "戻る" },
        { 96, 1, "데이터 로딩 실패" },
        { 96, 2, "" },
        { 97, 2, "戻る" },
        { 99, 0, "Tutorial" },
        { 103, 0, "\nInitial Clear Bonus! x2" },
        { 110, 2, "ゲストアカウントで\nゲーム開始" },
        { 113, 0, "Select a stage and click the 'Start' button. " },
        { 113, 1, "스테이지를 선택하고 '플레이' 버튼을 누르세요." },
        { 128, 0, "Exhausted character's attack will be decreased.\n\nIf exhausted, move that character to back field to restore stamina." },
        { 129, 1, "최대레벨" },
        { 131, 0, "Max Hp+20%" },
        { 133, 2, "ゴールド獲得量\n+10%" },
        { 137, 0, "Level succession+3" },
        { 146, 1, "레벨 승계" },
        { 148, 2, "戻る" },
        { 149, 0, "Lv of Character to consume : " },
        { 151, 1, "레벨 승계 후 강화 Lv : " },
        { 152, 0, "Deals more damage to red enemy" },
        { 154, 2, "黄色の敵に追加ダメージ" },
    };

    [Theory]
    [MemberData(nameof(RowsOthersRelyOn))]
    public void A_row_gives_its_text_in_the_chosen_language(int row, int langCode, string expected)
    {
        var manager = TranslationWorld.Create(langCode);

        // The note would show up if the lookup fell back to it. Row 96 in language 2 expects "",
        // so an empty cell is returned as it is.
        Assert.Equal(expected, manager.Translate("note", row));
    }

    [Fact]
    public void The_table_holds_155_rows_with_the_reserved_ones_empty_in_every_language()
    {
        var manager = TranslationWorld.Create();

        Assert.Equal(155, manager.translateList.Count);
        foreach (var row in reservedRows)
        {
            var texts = manager.translateList[row];
            Assert.Equal(("", "", ""), (texts.en, texts.ko, texts.jp));
        }
    }

    [Fact]
    public void Rows_that_share_a_text_keep_their_own_places()
    {
        var manager = TranslationWorld.Create();

        // Rows 28 and 146 read the same, yet both must remain, because callers ask for them by
        // number.
        Assert.Equal(manager.translateList[28], manager.translateList[146]);
        Assert.Equal(manager.translateList[85], manager.translateList[148]);
        // Neighbouring rows that differ show that the equal pairs above are not the result of a
        // uniform table.
        Assert.NotEqual(manager.translateList[84], manager.translateList[85]);
    }

    [Fact]
    public void Every_tutorial_sentence_is_written_in_korean_and_japanese()
    {
        var manager = TranslationWorld.Create();

        foreach (var row in tutorialRows)
        {
            var texts = manager.translateList[row];
            // One Hangul character is enough, since a sentence may also contain digits, signs or
            // Latin words.
            Assert.True(texts.ko.Any(IsHangul), $"row {row} Korean: {texts.ko}");
            Assert.True(texts.jp.Any(IsKana), $"row {row} Japanese: {texts.jp}");
            // Compares whether there is a line break at all, not how many there are or where.
            Assert.Equal(texts.en.Contains('\n'), texts.ko.Contains('\n'));
            Assert.Equal(texts.en.Contains('\n'), texts.jp.Contains('\n'));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(7)]
    public void An_unknown_language_gives_back_the_callers_note(int langCode)
    {
        var manager = TranslationWorld.Create(langCode);

        Assert.Equal("던전", manager.Translate("던전", 0));
        // The note comes back unchanged even for a row that has text in the three known languages.
        Assert.Equal("0-1", manager.Translate("0-1", 111));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(155)]
    public void A_row_number_outside_the_table_is_refused(int row)
    {
        var manager = TranslationWorld.Create();

        // Valid rows run from 0 to 154, so 155 is the first one past the end. The language is a
        // known one here, so the row number is what gets refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.Translate("note", row));
    }

    [Fact]
    public void The_shared_instance_outlives_the_object_that_made_it()
    {
        var manager = TranslationWorld.Create();

        manager.gameObject.Destroy();
        // A frame is run after Destroy so that the removal has taken its course before the
        // instance is compared.
        manager.engine.Step(1f / 60f);

        Assert.Same(manager, TranslateMaanger.instance);
    }

    [Fact]
    public void All_texts_hold_every_character_of_every_hard_mission_text()
    {
        var glyphs = new HashSet<char>(string.Concat(TranslateMaanger.AllTexts()));
        var missing = new SortedSet<char>();
        for (var langCode = 0; langCode <= 2; langCode++)
        {
            var manager = TranslationWorld.CreateWithHeroes(langCode);
            for (var type = 1; type <= 7; type++)
            {
                // The range 0 to 8 takes in the dice case without a combination, the seven named
                // ones and the unnamed 8, and it varies the hero names as well.
                for (var para1 = 0; para1 <= 8; para1++)
                {
                    var text = manager.TranslateHardMode(type, para1, TranslationWorld.HeroKinds);

                    // Numbers are filled in at run time; the font carries digits for every screen anyway.
                    missing.UnionWith(text.Where(c => !char.IsAsciiDigit(c) && !glyphs.Contains(c)));
                }
            }
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// The block of complete Hangul syllables; single letters of the alphabet lie outside it.
    /// </summary>
    private static bool IsHangul(char c) => c is >= '\uAC00' and <= '\uD7A3';

    /// <summary>
    /// Covers hiragana and katakana. Kanji do not count, so a sentence needs some kana to pass as
    /// Japanese.
    /// </summary>
    private static bool IsKana(char c) => c is >= '\u3040' and <= '\u30FF';
}
