/*
 * Checks the floating texts: their rise, their lifetime in game time and their return to a pool
 * for reuse. Scene builds a manager with a parent object and a template, MakeTextAlarm shows a
 * text, and stepping the engine carries it to its end. A finished alarm is switched off and joins
 * disabledTextAlarm, from which the next request is served before a new object is made.
 */
using System.Numerics;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;

namespace Brindlemark.Game.Tests.Scenes;

public sealed class TextAlarmTests
{
    /// <summary>
    /// At 60 steps a second, 98 frames are about 1.63 seconds; at double speed half as many frames
    /// cover the same game time.
    /// </summary>
    [Theory]
    [InlineData(1f, 98)]
    [InlineData(2f, 49)]
    public void An_alarm_rises_one_unit_and_returns_to_the_pool_after_about_1_6_game_seconds(float timeScale, int expectedFrames)
    {
        var (engine, manager) = Scene();
        engine.Time.timeScale = timeScale;
        manager.MakeTextAlarm("12", new Vector2(1f, 2f));
        var alarm = manager.textAlarmParent.transform.GetChild(0).gameObject.GetComponent<TextAlarmPrefabScript>()!;

        var frames = 0;
        // The limit keeps an alarm that never ends from hanging the test; the frame count then
        // fails below.
        while (alarm.gameObject.activeSelf && frames < 500)
        {
            engine.Step(1f / 60f);
            frames++;
        }

        Assert.Equal(expectedFrames, frames);
        Assert.Equal([alarm], manager.disabledTextAlarm);
        // The text rises from 2 to 3, and its depth of 5 comes from the parent object, not from
        // the point passed in.
        Assert.Equal(new Vector3(1f, 3f, 5f), alarm.transform.position, new Vector3Tolerance(0.002f));
    }

    [Fact]
    public void A_paused_alarm_stays_put_and_fully_visible()
    {
        var (engine, manager) = Scene();
        engine.Time.timeScale = 0f;
        manager.MakeTextAlarm("Refresh", new Vector2(0f, 0f));
        var alarm = manager.textAlarmParent.transform.GetChild(0).gameObject.GetComponent<TextAlarmPrefabScript>()!;

        // Two seconds would be more than a whole lifetime if time were running.
        Run(engine, 120);

        Assert.Equal(new Vector3(0f, 0f, 5f), alarm.transform.position);
        Assert.True(alarm.text.color.a >= 1f);
        Assert.True(alarm.gameObject.activeSelf);
    }

    [Fact]
    public void Finished_alarms_are_reused_in_the_order_they_finished_and_start_afresh()
    {
        var (engine, manager) = Scene();
        manager.MakeTextAlarm("A", new Vector2(0f, 0f));
        // The gaps of ten frames make the alarms finish one after another, which gives the pool a
        // definite order.
        Run(engine, 10);
        manager.MakeTextAlarm("B", new Vector2(1f, 0f));
        Run(engine, 10);
        manager.MakeTextAlarm("C", new Vector2(2f, 0f));
        // Even the newest alarm needs about 98 frames, so the three are finished after 120.
        Run(engine, 120);
        // The array keeps hold of the three objects while the pool empties, so the new texts can
        // be matched to the old objects.
        var finished = manager.disabledTextAlarm.ToArray();
        Assert.Equal(["A", "B", "C"], finished.Select(a => a.text.text));

        manager.MakeTextAlarm("D", new Vector2(-3f, -1f));
        manager.MakeTextAlarm("E", new Vector2(0f, 0f));
        manager.MakeTextAlarm("F", new Vector2(0f, 0f));

        Assert.Equal(["D", "E", "F"], finished.Select(a => a.text.text));
        Assert.Empty(manager.disabledTextAlarm);
        Assert.Equal(3, manager.textAlarmParent.transform.childCount);
        // The first object had run its full course, so its progress and position must be set anew,
        // or D would appear where A ended.
        Assert.Equal(0f, finished[0].damper);
        Assert.Equal(new Vector3(-3f, -1f, 5f), finished[0].transform.position);
    }

    [Fact]
    public void Two_alarms_made_together_at_one_point_rise_together()
    {
        var (engine, manager) = Scene();
        manager.MakeTextAlarm("7", new Vector2(0f, 0f));
        manager.MakeTextAlarm("7", new Vector2(0f, 0f));

        // Thirty frames end in the middle of the rise, where an offset between the two would show.
        Run(engine, 30);

        var parent = manager.textAlarmParent.transform;
        Assert.Equal(parent.GetChild(0).position, parent.GetChild(1).position);
    }

    private static void Run(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Step(1f / 60f);
        }
    }

    private static (Engine engine, TextAlarmManager manager) Scene()
    {
        var engine = TestWorld.NewEngine();
        var parent = engine.CreateObject("alarms");
        parent.transform.position = new Vector3(0f, 0f, 5f);
        var manager = engine.CreateObject("alarm manager").AddComponent<TextAlarmManager>();
        manager.textAlarmParent = parent;
        manager.textAlarm = new Template<TextAlarmPrefabScript>(p =>
        {
            var alarm = p.CreateChild("alarm");
            alarm.AddComponent<WorldText>();
            return alarm.AddComponent<TextAlarmPrefabScript>();
        });
        return (engine, manager);
    }
}
