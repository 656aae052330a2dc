using Brindlemark.Game.Battle;

namespace Brindlemark.Game.Tests.Battle;

/// <summary>A battle step whose manager is missing from the scene stops with a message naming both, instead of being dropped.</summary>
public sealed class MissingManagerTests
{
    [Fact]
    public void A_lost_battle_without_its_result_screen_says_what_is_missing()
    {
        var world = BattleWorld.Create();
        world.engine.Managers.Forget(StageResultManager.instance!);

        var failure = Assert.Throws<InvalidOperationException>(() => world.dungeon.TakeDamage(world.dungeon.maxHp));

        Assert.Equal("DungeonSystemManager.StartStageFailed needs the StageResultManager of this scene", failure.Message);
    }
}
