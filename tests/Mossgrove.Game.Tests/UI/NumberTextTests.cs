/*
 * Checks when NumberText rewrites its Text. One counter goes through a repeat, a new number, a new
 * wording and a plain number, so each step depends on what the previous one left behind.
 */
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>A counter's text follows its number and its wording, and costs nothing while both stay.</summary>
public sealed class NumberTextTests
{
    [Fact]
    public void FollowsTheNumberAndTheLanguage_AndAllocatesNothingWhileTheyStay()
    {
        var text = new Scene().CreateObject("Best").AddComponent<Text>();
        var counter = new NumberText(text);
        var words = new SwitchableWording("Best: {0}");

        counter.Show(words, "Best", 7);
        Assert.Equal("Best: 7", text.Value);

        // The measured call repeats the one before it, so the formatted text is already there.
        // Counting per thread keeps work on other threads out of the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        counter.Show(words, "Best", 7);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        counter.Show(words, "Best", 8);
        Assert.Equal("Best: 8", text.Value);

        // Key and number stay the same while the wording changes, so a counter that compared only
        // those two would keep the old text.
        words.Wording = "Rekord: {0}";
        counter.Show(words, "Best", 8);
        Assert.Equal("Rekord: 8", text.Value);

        counter.Show(8);
        Assert.Equal("8", text.Value);
    }

    private sealed class SwitchableWording(string wording) : ILocalization
    {
        public string Wording { get; set; } = wording;

        public void LoadSystemLanguage()
        {
        }

        /// <summary>
        /// The key is ignored, so a test changes the language just by setting Wording.
        /// </summary>
        public string Get(string key) => Wording;

        public string ChooseNextLanguage() => "en";
    }
}
