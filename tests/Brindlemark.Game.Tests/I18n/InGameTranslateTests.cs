/*
 * Checks the component that writes the fixed labels of the battle screen from the translation
 * table. One test starts a whole battle in a chosen language and reads labels from the component's
 * four lists; the other builds a bare engine with two labels to show where the pass stops when an
 * entry is empty.
 */
using Brindlemark.Game.I18n;
using Brindlemark.Game.Tests.Battle;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.I18n;

public sealed class InGameTranslateTests
{
    [Theory]
    [InlineData(0, "Attack", "Give up", "Click to skip...", "Back field", "Cancel")]
    [InlineData(1, "공격", "게임포기", "클릭하여 확인...", "후   열", "취소")]
    [InlineData(2, "攻撃", "ギブアップ", "クリックして確認...", "後   列", "戻る")]
    public void Every_battle_label_is_written_in_the_chosen_language_when_the_battle_starts(int lang, string attack, string giveUp, string skip, string backField, string cancel)
    {
        var world = BattleWorld.Create(stageNo: 0, lang: lang);
        var labels = world.engine.sceneRootTransform.gameObject.GetComponentInChildren<InGameTranslate>()!;
        var words = TranslateMaanger.instance;

        Assert.Equal(attack, labels.textList[0]!.text);
        Assert.Equal(giveUp, labels.textList[5]!.text);
        Assert.Equal(skip, labels.clearTextList[4]!.text);
        Assert.Equal(backField, labels.list2[1]!.text);
        Assert.Equal(cancel, labels.list3[3]!.text);
        // Compared with the table itself, so this follows the row number and not a particular
        // wording.
        Assert.Equal(words.Translate("", 75), labels.textList[8]!.text);
        Assert.Equal(words.Translate("", 147), labels.list3[2]!.text);
        // An untouched label holds an empty text, so this catches one that the pass skipped.
        Assert.All([.. labels.textList, .. labels.clearTextList, .. labels.list2, .. labels.list3], label => Assert.NotEqual("", label!.text));
    }

    [Fact]
    public void A_label_the_scene_left_out_ends_the_pass_there()
    {
        var engine = TestWorld.NewEngine();
        engine.CreateObject("words").AddComponent<TranslateMaanger>();
        var labels = engine.CreateObject("labels").AddComponent<InGameTranslate>();
        var first = engine.CreateObject("first").AddComponent<UiText>();
        var late = engine.CreateObject("late").AddComponent<UiText>();
        // The entry after this one stays unset, so the pass writes "Attack" and ends before it
        // gets to list3, where the second label waits.
        labels.textList[0] = first;
        labels.list3[0] = late;

        engine.Step(1f / 60f);

        Assert.Equal("Attack", first.text);
        Assert.Equal("", late.text);
    }
}
