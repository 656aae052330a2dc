/*
 * Writes the state an engine ended in as one JSON object and returns it as a string. Scene, frames
 * and seed are present in each result. The battle and lobby fields are added independently, each
 * group only when GameBootstrap returns a description for it, so readers must treat them as
 * optional.
 */
using System.Text;
using System.Text.Json;
using Brindlemark.Game.Content;
using Brindlemark.Platform;

namespace Brindlemark.Desktop.Hosting;

/// <summary>The one JSON line a run prints when it ends, for scripts and simulations that read it.</summary>
public static class RunSummary
{
    public static string Describe(Engine engine, int frames, int seed)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, so this inner block disposes it before
        // the buffer is read; read sooner, the text could be empty or cut short.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", engine.Scenes.activeSceneName);
            json.WriteNumber("frames", frames);
            json.WriteNumber("seed", seed);
            var battle = GameBootstrap.DescribeBattle(engine);
            if (battle is not null)
            {
                json.WriteNumber("wave", battle.wave);
                json.WriteNumber("nowHp", battle.nowHp);
                json.WriteNumber("gold", battle.gold);
                json.WriteBoolean("isDie", battle.isDie);
            }

            var lobby = GameBootstrap.DescribeLobby(engine);
            if (lobby is not null)
            {
                json.WriteNumber("selectedStage", lobby.selectedStage);
                json.WriteNumber("redStone", lobby.redStone);
                json.WriteNumber("blueStone", lobby.blueStone);
                json.WriteNumber("goldOrb", lobby.goldOrb);
                json.WriteNumber("hpLv", lobby.hpLv);
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
