/*
 * Exercises toggles, toggle groups and sliders through simulated taps and drags on the headless
 * host, checking both the resulting state and the notifications sent. Options and Bar build the
 * widgets under the Root canvas, and each test compares what its listeners recorded with the state
 * it reads back. Drags are given in canvas pixels, so At converts interface points first. The base
 * class resets the world around each test, so no widget survives into the next one.
 */
using System.Numerics;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.UI;

namespace Tapzolo.Engine.Tests.UI;

public sealed class ToggleAndSliderTests : UiScene
{
    /// <summary>
    /// Boxes 150 wide stand 200 apart, so a tap on one centre cannot touch a neighbour. The default
    /// initiallyOn of -1 matches no index, which leaves them all off.
    /// </summary>
    private (ToggleGroup group, Toggle[] toggles, List<string> changes) Options(int count, bool allowSwitchOff, int initiallyOn = -1)
    {
        var groupObject = Box("options", Root, Vector2.Zero, new Vector2(600, 100));
        var group = groupObject.AddComponent<ToggleGroup>(g => g.allowSwitchOff = allowSwitchOff);
        var changes = new List<string>();
        var toggles = new Toggle[count];
        for (var i = 0; i < count; i++)
        {
            var go = Box("t" + i, groupObject, new Vector2(-200 + 200 * i, 0), new Vector2(150, 80));
            go.AddComponent<Image>();
            var check = Box("check", go, Vector2.Zero, new Vector2(40, 40)).AddComponent<Image>();
            // The listener runs after the loop has ended, when a captured i would read count for
            // every toggle; this copy keeps each one's own number.
            var index = i;
            toggles[i] = go.AddComponent<Toggle>(t =>
            {
                t.graphic = check;
                // Set silently and before the listener is attached, so the starting state never
                // shows up in changes.
                t.SetIsOnWithoutNotify(index == initiallyOn);
                t.onValueChanged.AddListener(on => changes.Add($"{index}:{on}"));
                t.group = group;
            });
        }
        return (group, toggles, changes);
    }

    [Fact]
    public void A_group_keeps_exactly_one_option_on()
    {
        var (_, toggles, changes) = Options(3, allowSwitchOff: false);
        Host.Frame();
        Assert.Equal([true, false, false], toggles.Select(t => t.isOn)); // none was on: the first is chosen
        Assert.Equal(["0:True"], changes);

        Host.Tap(toggles[2].gameObject);
        Assert.Equal([false, false, true], toggles.Select(t => t.isOn));
        Assert.Equal(["0:True", "0:False", "2:True"], changes); // the old choice lets go before the new one reports
        Assert.Equal([false, false, true], toggles.Select(t => t.graphic!.enabled));

        Host.Tap(toggles[2].gameObject); // the one on cannot be switched off
        Assert.True(toggles[2].isOn);
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void A_group_that_allows_switching_off_may_end_with_none_on()
    {
        var (group, toggles, _) = Options(2, allowSwitchOff: true, initiallyOn: 1);
        Host.Frame();
        Host.Tap(toggles[1].gameObject);
        Assert.False(group.AnyTogglesOn());

        // Allowing none does not allow two: turning on the second from code still switches the
        // first off.
        toggles[0].isOn = true;
        toggles[1].isOn = true;
        Assert.Equal([toggles[1]], group.ActiveToggles());
    }

    [Fact]
    public void A_toggle_alone_flips_on_every_click()
    {
        var go = Box("sound", Root, Vector2.Zero, new Vector2(100, 100));
        go.AddComponent<Image>();
        var toggle = go.AddComponent<Toggle>();
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);

        Host.Tap(go);
        Host.Tap(go);
        // Two taps have left the toggle off. The silent call turns it on without a third entry in
        // seen.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], seen);
        Assert.True(toggle.isOn);
    }

    private Slider Bar(float min, float max, bool wholeNumbers = false)
    {
        var go = Box("slider", Root, Vector2.Zero, new Vector2(400, 40)); // from x = -200 to 200
        go.AddComponent<Image>();
        var area = Box("fill area", go, Vector2.Zero, Vector2.Zero);
        area.rectTransform!.StretchToParent();
        var fill = Box("fill", area, Vector2.Zero, Vector2.Zero);
        fill.AddComponent<Image>();
        return go.AddComponent<Slider>(s =>
        {
            s.fillRect = fill.rectTransform;
            s.minValue = min;
            s.maxValue = max;
            s.wholeNumbers = wholeNumbers;
        });
    }

    [Fact]
    public void Dragging_along_the_track_sets_the_value_and_the_fill_follows()
    {
        var slider = Bar(0, 10);
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // The track is 400 wide from x = -200, so -100 lies at 100/400 = 0.25, or 2.5 of 10, and
        // 100 lies at 300/400 = 0.75, or 7.5.
        Host.Drag(At(-100, 0), At(100, 0), frames: 4);

        Assert.Equal(7.5f, slider.value, 3);
        Assert.Equal(new Vector2(0.75f, 1f), slider.fillRect!.anchorMax);
        Assert.Equal(2.5f, seen[0], 3); // set from the first pixel of the press, without waiting for a drag
        // One notification comes from the press and one from each of the four drag frames.
        Assert.Equal(5, seen.Count);

        Host.Drag(At(100, 0), At(900, 0), frames: 1); // past the end: held at the maximum
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void Values_are_clamped_rounded_and_not_draggable_when_not_interactable()
    {
        var slider = Bar(0, 10, wholeNumbers: true);
        slider.value = 3.6f;
        Assert.Equal(4f, slider.value);
        slider.value = 99;
        Assert.Equal((10f, 1f), (slider.value, slider.normalizedValue));
        // NaN would slip through plain comparisons; here it ends at 0, the minimum, which also
        // gives the drag below a known start.
        slider.value = float.NaN;
        Assert.Equal(0f, slider.value);

        slider.interactable = false;
        Host.Drag(At(-100, 0), At(100, 0), frames: 2);
        Assert.Equal(0f, slider.value);
    }
}
