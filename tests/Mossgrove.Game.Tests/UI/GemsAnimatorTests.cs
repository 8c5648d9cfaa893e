/*
 * Checks gem awards, where the player's balance is credited at once while the on-screen counter
 * catches up as flying icons land. AnimateAndAdd splits an amount over up to seven move
 * controllers, each carrying a share, and the counter shows the balance less what is still in the
 * air. The tests advance the rig's clock to land icons and compare the counter, the balance and,
 * in one case, the saved value.
 */
using System.Numerics;
using Mossgrove.Game.Data;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

public sealed class GemsAnimatorTests : FreshSettings
{
    /// <summary>
    /// Amounts up to seven send one gem per icon. Above that each icon carries amount / 7 rounded
    /// down and the last also takes the remainder: 100 gives six icons of 14, which make 84, and a
    /// last one of 16.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 1, 1 })]
    [InlineData(7, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(10, new[] { 1, 1, 1, 1, 1, 1, 4 })]
    [InlineData(100, new[] { 14, 14, 14, 14, 14, 14, 16 })]
    public void AnimateAndAdd_SplitsTheAmountOverAtMostSevenIcons(int amount, int[] shares)
    {
        var rig = new ScreensRig();
        rig.Context.Gems.AnimateAndAdd(amount);

        var flying = rig.Context.Gems.MoveControllers.Where(c => c.Active).Select(c => c.Value);
        Assert.Equal(shares, flying);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void AnimateAndAdd_NothingForNoGems(int amount)
    {
        var rig = new ScreensRig();
        rig.Context.Gems.AnimateAndAdd(amount);
        rig.Run(5f);

        Assert.DoesNotContain(rig.Context.Gems.MoveControllers, c => c.Active);
        Assert.Equal(0, rig.Flow.Player.Gems);
    }

    [Fact]
    public void AnimateAndAdd_SavesTheWholeAmountAtOnce_BeforeAnyIconLands()
    {
        using var directory = new TempDataDirectory();
        var rig = new ScreensRig();
        var player = rig.Flow.Player;
        // The manager is built for its effect on the player, linking it to the store in the
        // temporary directory; the instance itself is not needed afterwards.
        _ = new DataManager(player, new GameData(PreferenceStore.Open(directory.Path)));
        player.Gems = 5;

        rig.Context.Gems.AnimateAndAdd(7);

        Assert.All(rig.Context.Gems.MoveControllers, c => Assert.True(c.Active));
        // Read while all seven icons are still flying, so closing the game in mid-flight would
        // lose nothing. The same check after landing shows that the icons do not credit the gems a
        // second time.
        Assert.Equal(12, SavedGems(directory.Path));
        rig.Run(4f);
        Assert.Equal(12, player.Gems);
        Assert.Equal(12, SavedGems(directory.Path));
    }

    [Fact]
    public void Counter_RisesOnlyAsIconsLand_BetweenTheirDelayAndFlight()
    {
        ProcessStatics.ResetAll();
        var rig = new ScreensRig();
        var counter = rig.Screens.GameplayPanel.Widgets.GemCount;
        var start = rig.Scene.Clock.Time;
        // The second argument changes only the income label: it reads "+14" while 7 gems are
        // credited.
        rig.Context.Gems.AnimateAndAdd(7, 14);
        Assert.Equal("+14", rig.Context.Gems.IncomeCount.Value);
        Assert.Equal(7, rig.Flow.Player.Gems);
        Assert.Equal("0", counter.Value);

        // NaN marks that the counter has not moved yet, so only the first change sets the time.
        var firstRise = float.NaN;
        var shown = new List<int> { 0 };
        while (rig.Scene.Clock.Time - start < 4f)
        {
            rig.Step();
            var value = int.Parse(counter.Value, System.Globalization.CultureInfo.InvariantCulture);
            if (value != shown[^1])
            {
                shown.Add(value);
                firstRise = float.IsNaN(firstRise) ? rig.Scene.Clock.Time - start : firstRise;
            }
        }

        Assert.InRange(firstRise, 3.15f, 3.85f + ScreensRig.FRAME);
        Assert.Equal(shown.Order(), shown);
        // The list starts with the initial 0, so more than two entries means the counter rose in
        // at least two separate moves.
        Assert.True(shown.Count > 2, "the counter jumped: " + string.Join(" ", shown));
        Assert.Equal("7", counter.Value);
        Assert.Equal(7, rig.Flow.Player.Gems);
    }

    [Fact]
    public void Flight_LandsOnTheCounter_WhenTheWindowIsResizedMeanwhile()
    {
        var rig = new ScreensRig();
        var canvas = rig.Screens.SceneObject.GetComponentInParent<Canvas>()!;
        rig.Context.Gems.AnimateAndAdd(9);
        rig.Run(2.8f);
        // Two different sizes during the flight move the counter's place on the canvas, so an icon
        // holding on to its first target would miss.
        canvas.SetScreenSize(1080f, 1920f);
        rig.Run(0.2f);
        canvas.SetScreenSize(900f, 1200f);

        var last = rig.Context.Gems.MoveControllers[6];
        // Stops within a frame of the end of the last icon's flight, while it can still be
        // measured. The 60-unit limit below allows for the distance it has left to cover.
        while (last.TimeElapsed < last.Duration - ScreensRig.FRAME)
        {
            rig.Step();
        }

        var gem = last.Gem.RectTransform.CanvasRect;
        Assert.InRange(Vector2.Distance(Centre(gem), Centre(rig.Screens.GameplayPanel.Widgets.GemIcon.CanvasRect)), 0f, 60f);
        rig.Run(2f);
        Assert.Equal(9, rig.Flow.Player.Gems);
    }

    [Fact]
    public void NewBurst_LandsWhatTheEarlierOneStillHadInTheAir_AndCreditsEachOnce()
    {
        var rig = new ScreensRig();
        var counter = rig.Screens.GameplayPanel.Widgets.GemCount;
        rig.Context.Gems.AnimateAndAdd(10);
        rig.Run(1f);
        // Starting a second burst settles the first: the counter jumps to 10 at once and only the
        // new 5 remain in flight, while the balance is already 15.
        rig.Context.Gems.AnimateAndAdd(5);
        Assert.Equal(15, rig.Flow.Player.Gems);
        Assert.Equal("10", counter.Value);

        rig.Run(4f);
        Assert.Equal(15, rig.Flow.Player.Gems);
        Assert.Equal("15", counter.Value);
    }

    [Fact]
    public void Counter_ShowsASpendDuringTheFlight_AndNeverGoesBelowZero()
    {
        var rig = new ScreensRig();
        var counter = rig.Screens.GameplayPanel.Widgets.GemCount;
        rig.Flow.Player.Gems = 3;
        rig.Context.Gems.AnimateAndAdd(10);
        Assert.Equal("3", counter.Value);

        // The balance is 13 with 10 in the air, so the counter shows 3. Spending 8 leaves 5, and 5
        // - 10 is clamped to 0; once the icons land it shows the true 5.
        rig.Flow.Player.Gems -= 8;
        Assert.Equal("0", counter.Value);

        rig.Run(4f);
        Assert.Equal("5", counter.Value);
    }

    /// <summary>
    /// Opens the store anew on each call, so the value comes from what was written to disk and not
    /// from the player in memory.
    /// </summary>
    private static int SavedGems(string dataDirectory) => new GameData(PreferenceStore.Open(dataDirectory)).GetGems();

    private static Vector2 Centre(UiRect rect) => new(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
}
