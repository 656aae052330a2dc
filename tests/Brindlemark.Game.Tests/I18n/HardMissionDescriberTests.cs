/*
 * Pins the sentences that TranslateHardMode builds from a mission type, two parameters and the
 * current language. The manager comes from TranslationWorld.CreateWithHeroes, which also fills the
 * hero catalogue, because some missions name heroes by their number. Known missions are compared
 * word for word, while types outside 1 to 7 and unknown languages must give an empty string.
 */
namespace Brindlemark.Game.Tests.I18n;

public sealed class HardMissionDescriberTests
{
    /// <summary>Every mission type in every language; heroes are named as the catalogue names them.</summary>
    public static TheoryData<int, int, int, int, string> Missions => new()
    {
        { 1, 3, 0, 0, "Clear last wave with 3-member party." },
        { 1, 1, 0, 1, "1명으로 구성된 파티로 마지막 웨이브 클리어" },
        { 1, 2, 0, 2, "2人のパーティーで最後のウェーブクリア" },
        { 2, 1, 0, 0, "Clear stage without buying 'Solider'" },
        { 2, 1, 0, 1, "'솔져'캐릭터를 구입하지 않고 스테이지 클리어" },
        { 2, 4, 0, 2, "'ウォーリア'を購入せずステージクリア" },
        { 3, 0, 0, 0, "Clear last wave without any dice combination." },
        { 3, 0, 0, 1, "주사위 조합 없이 마지막 웨이브 클리어" },
        { 3, 0, 0, 2, "サイコロの組み合わせず最後のウェーブクリア" },
        { 3, 1, 0, 0, "Clear last wave with 'One pair' dice" },
        { 3, 2, 0, 0, "Clear last wave with 'Two pairs' dice" },
        { 3, 3, 0, 0, "Clear last wave with 'Triple' dice" },
        // the describer's 4 is full house and its 5 straight, unlike the shop's dice rules
        { 3, 4, 0, 0, "Clear last wave with 'Full house' dice" },
        { 3, 5, 0, 0, "Clear last wave with 'Straight' dice" },
        { 3, 6, 0, 2, "サイコロが'フォー・オブ・カインド'で最後のウェーブクリア" },
        { 3, 7, 0, 1, "'파이브 오브 카인드' 주사위로 마지막 웨이브 클리어" },
        { 3, 8, 0, 0, "Clear last wave with  dice" },
        { 3, 8, 0, 1, " 주사위로 마지막 웨이브 클리어" },
        { 3, 8, 0, 2, "サイコロがで最後のウェーブクリア" },
        { 4, 100, 0, 0, "Clear last wave with 100 or more golds remained." },
        { 4, 700, 0, 1, "700골드 이상 남기고 스테이지 클리어" },
        { 4, 300, 0, 2, "300ゴールド以上残したままステージクリア" },
        { 5, 1, 3, 0, "Clear last wave with party consisting of 2 'Solider' and 2 'Shaman'." },
        { 5, 5, 12, 1, "'프리스트' 2명과 '어새신' 2명으로 구성된 파티로 마지막 웨이브 클리어" },
        { 5, 11, 7, 2, "'ウィザード'2人と'ソードマン'2人のパーティーで最後のウェーブクリア" },
        { 6, 4, 0, 0, "Clear stage with 4 or less 'Refresh'." },
        { 6, 9, 0, 1, "새로고침을 9회 이하 사용하고 스테이지 클리어" },
        { 6, 5, 0, 2, "リフレッシュを5回以下のみ使用してステージクリア" },
        { 7, 0, 0, 0, "Clear this stage once more." },
        { 7, 0, 0, 1, "이 스테이지를 클리어" },
        { 7, 0, 0, 2, "このステージをクリア" },
    };

    /// <summary>
    /// What the parameters mean depends on the type. For type 3, para1 picks the dice combination:
    /// 0 has a sentence of its own, 1 to 7 insert a name, and 8 has no name, so the sentence stays
    /// with a gap, as in "Clear last wave with  dice". Type 5 uses both parameters as hero numbers:
    /// (5, 1, 3) names 'Solider' and 'Shaman'.
    /// </summary>
    [Theory]
    [MemberData(nameof(Missions))]
    public void A_mission_is_described_in_the_current_language(int type, int para1, int para2, int langCode, string expected)
    {
        var manager = TranslationWorld.CreateWithHeroes(langCode);

        Assert.Equal(expected, manager.TranslateHardMode(type, para1, para2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(-1)]
    public void A_type_outside_the_seven_gives_no_text_in_any_language(int type)
    {
        for (var langCode = 0; langCode <= 2; langCode++)
        {
            var manager = TranslationWorld.CreateWithHeroes(langCode);

            // The values 1 and 2 are valid hero numbers, so an empty result can come only from the
            // type.
            Assert.Equal("", manager.TranslateHardMode(type, 1, 2));
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void An_unknown_language_gives_no_text_for_any_type(int langCode)
    {
        var manager = TranslationWorld.CreateWithHeroes(0);
        // Switched after the catalogue was filled in language 0. Creating the world with the
        // unknown language would leave the hero names empty as well, and the test could not tell
        // the two causes apart.
        manager.langCode = langCode;

        for (var type = 1; type <= 7; type++)
        {
            // Differs from Translate, which hands back the caller's note when the language is
            // unknown.
            Assert.Equal("", manager.TranslateHardMode(type, 1, 2));
        }
    }

    /// <summary>
    /// Stage 30 ("STAGE 3-7") is the mission its clear check tests, hero 3 never bought, so the
    /// catalogue describes it as (2, 3, 0) rather than as a party of three.
    /// </summary>
    [Theory]
    [InlineData(0, "Clear stage without buying 'Shaman'")]
    [InlineData(1, "'셔먼'캐릭터를 구입하지 않고 스테이지 클리어")]
    [InlineData(2, "'シャーマン'を購入せずステージクリア")]
    public void Stage_30_reads_as_hero_3_never_bought(int langCode, string expected)
    {
        var manager = TranslationWorld.CreateWithHeroes(langCode);

        // The second parameter is 0 because a mission about not buying a hero names one hero only.
        Assert.Equal(expected, manager.TranslateHardMode(2, 3, 0));
    }
}
