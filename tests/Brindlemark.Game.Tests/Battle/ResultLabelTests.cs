/*
 * Checks that the texts of the result screens follow the language index given to the world: 0
 * English, 1 Korean, 2 Japanese. Each test brings a battle to its end, by clearing the waves or by
 * a fatal hit, and reads the labels straight afterwards without running a frame.
 */
using Brindlemark.Game.Tests.Scenes;
using Brindlemark.Platform.UI;
using static Brindlemark.Game.Tests.Battle.StageResultFixture;

namespace Brindlemark.Game.Tests.Battle;

public sealed class ResultLabelTests
{
    [Theory]
    [InlineData(0, "STAGE CLEAR", "Hard Mission Failed")]
    [InlineData(1, "스테이지 클리어", "하드 미션 실패")]
    [InlineData(2, "ステージクリア", "ハードミッション失敗")]
    public void The_clear_screen_reads_in_the_players_language(int lang, string banner, string missionFailed)
    {
        var world = BattleWorld.Create(stageNo: 0, lang: lang, store: Store(Stages((0, 2))));

        ClearEveryWave(world);

        Assert.Equal(banner, TextOf("clearScreen", "stageClearText"));
        Assert.Equal(missionFailed, Results.hardMissionFailed!.text);
    }

    [Theory]
    [InlineData(0, "STAGE FAILED", "UNLIMITED", "Score : 1200", "High Score : 5000")]
    [InlineData(1, "스테이지 실패", "무한 모드", "점수 : 1200", "최고 점수 : 5000")]
    [InlineData(2, "ステージ失敗", "エンドレス", "スコア : 1200", "ハイスコア : 5000")]
    public void The_endless_failure_screen_reads_in_the_players_language(int lang, string title, string stage, string score, string highScore)
    {
        var world = BattleWorld.Create(stageNo: 43, lang: lang, store: Store(Stages((0, 2), (43, 1)), "7|3|1|4|0|5000"));
        // Set before the fatal hit, since the screen takes the score when the battle is lost. 1200
        // stays below the stored 5000, so the second line shows the old high score and not the
        // message for a new one.
        world.dungeon.infiniteScore = 1200;

        world.dungeon.TakeDamage(100000f);

        Assert.Equal(title, TextOf("failScreen", "stageFailedText"));
        Assert.Equal(stage, TextOf("failScreen", "stageBrief"));
        Assert.Equal(score, Results.lastScoreViewer!.text);
        Assert.Equal(highScore, Results.lastHiScoreViewer!.text);
    }

    /// <summary>
    /// Looks for the label inside the named screen, not in the whole result object, so a label of
    /// the other screen cannot be picked up.
    /// </summary>
    private static string TextOf(string screen, string name) =>
        SceneSearch.Object(SceneSearch.Object(Results.gameObject, screen), name).GetComponent<UiText>()!.text;
}
