/*
 * Checks by geometry and colour, without looking at pixels, that nothing hides the labels of the
 * battle screen. Each test drives a ScreenTour to the battle, finds objects by name and compares
 * their edges or colours. World objects are measured from their centre by Top and Band, and canvas
 * objects by their drawnRect. Band must pass through WorldToCanvas before the two can be compared.
 */
using Brindlemark.Game.Content;
using Brindlemark.Game.Heroes;
using Brindlemark.Game.Progression;
using Brindlemark.Game.Scenes;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;

namespace Brindlemark.Desktop.Tests.Readability;

/// <summary>What lies over the battle's labels: heroes over the row captions, floating texts over the level badges, bar colours behind the hit points.</summary>
public sealed class BoardLabelTests : IDisposable
{
    /// <summary>
    /// Each test gets its own folder, because xUnit makes a new instance of the class for each test
    /// and disposes of it afterwards.
    /// </summary>
    private readonly string cloudFolder = Directory.CreateTempSubdirectory("brindlemark-board-").FullName;

    public void Dispose() => Directory.Delete(cloudFolder, true);

    [Fact]
    public void No_hero_picture_covers_a_row_caption_and_the_experience_text_starts_clear_of_the_badges()
    {
        var tour = new ScreenTour(new MemorySaveStore(), cloudFolder, null, 0, 0);
        tour.Reach(InGameScene.SceneName);
        tour.CloseTutorial();
        var heroes = HeroManager.instance!;
        heroes.MakeHero(1, 1);
        var back = heroes.MakeHero(1, 1)!;
        // The measurements below take this hero to stand in the back row, so a change of placement
        // must fail here and not skew them.
        Assert.Equal(InGameLayout.BackSlot(1).Y, back.transform.position.Y, 0.01f);

        // A hero fielded in front carries the same pictures, one row higher.
        var rise = InGameLayout.FrontRowY - InGameLayout.BackRowY;
        foreach (var name in new[] { "frontFieldCaption", "backFieldCaption" })
        {
            // The caption must fit between the back hero's pictures below it and the front hero's
            // gauge above it.
            var (low, high) = Band(tour.Find(name).GetComponent<WorldText>()!);
            Assert.True(low > Top(back.portrait) && low > Top(back.diceViewer) && low > Top(back.colorViewer), $"A back hero's picture reaches over {name}: {low}.");
            // The front gauge is worked out and not fielded. With a rise of 2, a back gauge at
            // -3.5 stands for a front one at -1.5, so the caption must end below -1.6.
            Assert.True(high < back.staminaGauge.transform.position.Y + rise - 0.1f, $"A front hero's gauge runs into {name}: {high}.");
        }

        var badgesTop = Math.Max(Band(back.lvViewer).high, Band(back.enhanceViewer).high);
        // Half a unit is taken off the text's centre for its lower edge, which must lie above the
        // higher of the two badges.
        var experienceBottom = back.transform.position.Y + TextAlarmPrefabScript.OffsetOf(TextAlarmStyle.experience).Y - 0.5f;
        Assert.True(experienceBottom > badgesTop, $"The experience text starts over the level badges: {experienceBottom} against {badgesTop}.");
    }

    [Fact]
    public void The_hard_mission_strip_of_a_cleared_stage_leaves_both_row_captions_in_view()
    {
        var store = new MemorySaveStore();
        // Forty-four fields, the first holding 2 and the rest 0. The test needs the battle's stage
        // to count as cleared, and the assertion on the strip below confirms it.
        store.Save(SaveKeys.stageSaveData, "2" + string.Concat(Enumerable.Repeat("|0", 43)));
        var tour = new ScreenTour(store, cloudFolder, null, 0, 0);
        tour.Reach(InGameScene.SceneName);
        tour.CloseTutorial();
        var strip = tour.Find("hardMissionPanel");
        Assert.True(strip.activeInHierarchy, "A cleared stage's battle shows no hard mission.");

        var area = strip.GetComponent<RectTransform>()!.drawnRect;
        foreach (var name in new[] { "frontFieldCaption", "backFieldCaption" })
        {
            var caption = tour.Find(name).GetComponent<WorldText>()!;
            var (low, high) = Band(caption);
            var bottom = InGameLayout.WorldToCanvas(new(caption.transform.position.X, low)).Y;
            var top = InGameLayout.WorldToCanvas(new(caption.transform.position.X, high)).Y;
            // The vertical ranges must be apart. A strip from 100 to 140 clears a caption from 150
            // to 170 but not one from 130 to 150. Horizontal position is not considered.
            Assert.True(bottom > area.y + area.height || top < area.y, $"The strip ({area.y} to {area.y + area.height}) covers {name} ({bottom} to {top}).");
        }
    }

    [Fact]
    public void The_hit_point_number_reads_on_every_colour_of_its_bar()
    {
        var tour = new ScreenTour(new MemorySaveStore(), cloudFolder, null, 0, 0);
        tour.Reach(InGameScene.SceneName);
        var number = tour.Find("hpText").GetComponent<UiText>()!;
        var plate = tour.Find("hpPlate").GetComponent<UiImage>()!;
        Assert.True(Contains(plate.rectTransform.drawnRect, number, "8888 / 8888"), "The plate is narrower than the number.");
        // The number can lie over each of these three bars as hit points fall, so the plate must
        // darken them all enough.
        foreach (var bar in new[] { "hpBar", "hpLag", "hpFill" })
        {
            var under = Over(plate.color, tour.Find(bar).GetComponent<UiImage>()!.color);
            // The usual contrast ratio, with the number as the lighter colour. For pure white, 4.5
            // allows a background luminance of up to about 0.18.
            var contrast = (Luminance(number.color) + 0.05f) / (Luminance(under) + 0.05f);
            Assert.True(contrast >= 4.5f, $"White on {bar} under the plate has a contrast of {contrast}.");
        }
    }

    /// <summary>
    /// An estimate that measures no font: half the font size for each character, then 0.69 of that.
    /// For these 11 characters at size 40 the plate must be about 152 wide and 28 high.
    /// </summary>
    private static bool Contains(CanvasRect plate, UiText number, string widest) =>
        plate.width >= widest.Length * number.fontSize * 0.5f * 0.69f && plate.height >= number.fontSize * 0.69f;

    /// <summary>
    /// Blends a see-through colour over one taken as opaque: black at 0.6 over a channel of 0.5
    /// leaves 0.2.
    /// </summary>
    private static Color Over(Color top, Color bottom) =>
        new((top.r * top.a) + (bottom.r * (1f - top.a)), (top.g * top.a) + (bottom.g * (1f - top.a)), (top.b * top.a) + (bottom.b * (1f - top.a)), 1f);

    private static float Luminance(Color c) => (0.2126f * Linear(c.r)) + (0.7152f * Linear(c.g)) + (0.0722f * Linear(c.b));

    /// <summary>
    /// Undoes the sRGB curve, since luminance weights apply to linear light. A channel of 0.5
    /// becomes about 0.21.
    /// </summary>
    private static float Linear(float channel) => channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private static float Top(SpriteRenderer picture) => picture.transform.position.Y + (picture.size.Y * 0.5f);

    /// <summary>
    /// The lower and upper edge of one line, taking the position as its centre and the font size as
    /// its height.
    /// </summary>
    private static (float low, float high) Band(WorldText text) =>
        (text.transform.position.Y - (text.fontSize * 0.5f), text.transform.position.Y + (text.fontSize * 0.5f));
}
