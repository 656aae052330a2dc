/*
 * Ends the waves of stage 0 through the shared fixture and checks what the last end leaves behind
 * the clear screen.
 */
using Brindlemark.Platform.UI;
using static Brindlemark.Game.Tests.Battle.StageResultFixture;

namespace Brindlemark.Game.Tests.Battle;

public sealed class LastWaveEndTests
{
    [Fact]
    public void The_last_waves_end_keeps_its_upgrade_box_unseen_and_counts_the_last_wave_behind_the_clear_screen()
    {
        var world = BattleWorld.Create(stageNo: 0, store: Store(Stages((0, 1))));
        var dungeon = world.dungeon;

        ClearEveryWave(world);

        // The counter steps one past maxWave, while the viewer's text stays at the last wave, 3 /
        // 3.
        Assert.Equal(dungeon.maxWave + 1, dungeon.currentWave);
        Assert.True(dungeon.upgradeBox!.activeSelf);
        // The box stays active, so being unseen rests on its group: alpha 0, and neither
        // interactable nor blocking raycasts.
        var hidden = dungeon.upgradeBox.GetComponent<CanvasGroup>()!;
        Assert.Equal((0f, false, false), (hidden.alpha, hidden.interactable, hidden.blocksRaycasts));
        Assert.Equal("WAVE 3 / 3", dungeon.waveViewer!.text);
    }
}
