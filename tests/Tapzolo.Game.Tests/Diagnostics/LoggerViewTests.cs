/*
 * Exercises the on-screen log: colours, lines from several threads, clearing, the line limit and
 * scrolling. Messages reach the view either through Log, which it listens to, or through its own
 * Log method with a tag. Both kinds wait as pending until a frame on the main thread turns them
 * into lines, so the tests run a frame between writing and reading Lines.
 */
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Logging;
using Tapzolo.Engine.Rendering;
using Tapzolo.Game.Diagnostics;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Tests.Diagnostics;

public sealed class LoggerViewTests : DiagnosticsTestBase
{
    private readonly LoggerView _view;

    public LoggerViewTests()
    {
        _view = LoggerView.Create();
        Frames.Frame();
        // The frame before this turns messages pending from the set-up into lines, and Clear then
        // removes them, so each test starts with an empty list.
        _view.Clear();
    }

    private (string Text, Color Colour)[] Shown => _view.Lines.Select(l => (l.text, l.color)).ToArray();

    [Fact]
    public void Log_messages_are_coloured_by_level_and_tagged_lines_by_their_side()
    {
        Log.Info("plain");
        Log.Warning("careful");
        Log.Error("broken");
        _view.Log(LogTag.Host, "host line");
        _view.Log(LogTag.Sdk, "sdk line");
        _view.Log(LogTag.Track, "track line");
        Frames.Frame();

        // Text, colour and order are compared together. Info messages and host lines share white,
        // so colour alone does not tell them apart.
        Assert.Equal(new[]
        {
            ("plain", Color.white),
            ("careful", LoggerView.Colours.Warning),
            ("broken", LoggerView.Colours.Error),
            ("host line", Color.white),
            ("sdk line", LoggerView.Colours.Sdk),
            ("track line", LoggerView.Colours.Track),
        }, Shown);
        // The row txtItem itself stays hidden; the visible lines are separate objects.
        Assert.False(_view.txtItem!.gameObject.activeSelf);
    }

    [Fact]
    public void The_colours_are_red_yellow_white_blue_and_green_in_their_hues()
    {
        // Gives one flag per hue, using thresholds instead of exact values. A colour of (0.9, 0.2,
        // 0.2), for example, sets only red.
        static (bool red, bool green, bool blue) Dominant(Color c) => (c.r > 0.8f && c.g < 0.5f && c.b < 0.5f, c.g > 0.7f && c.r < 0.5f && c.b < 0.6f, c.b > 0.9f && c.r < 0.5f);
        Assert.True(Dominant(LoggerView.LevelColour(LogLevel.Error)).red);
        // Yellow is high in both red and green, so it fits none of the three flags and gets its
        // own pattern.
        Assert.True(LoggerView.LevelColour(LogLevel.Warning) is { r: > 0.9f, g: > 0.7f, b: < 0.4f });
        Assert.Equal(Color.white, LoggerView.LevelColour(LogLevel.Info));
        // A level outside the enum must still give a colour, and that colour is black.
        Assert.Equal(Color.black, LoggerView.LevelColour((LogLevel)99));
        Assert.True(Dominant(LoggerView.TagColour(LogTag.Sdk)).blue);
        Assert.True(Dominant(LoggerView.TagColour(LogTag.Track)).green);
    }

    [Fact]
    public void Lines_written_on_four_threads_at_once_all_arrive_and_become_lines_on_the_main_thread()
    {
        const int threads = 4, each = 100;
        // Holds the writers back until all four have arrived, so that their writes really overlap.
        using var go = new Barrier(threads);
        var writers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            go.SignalAndWait();
            for (var i = 0; i < each; i++)
            {
                // Even numbers go through Log and odd ones straight to the view, so the order
                // check below also covers a thread that mixes both routes.
                if (i % 2 == 0) Log.Info($"t{t} #{i}");
                else _view.Log(LogTag.Sdk, $"t{t} #{i}");
            }
        })).ToArray();
        foreach (var w in writers) w.Start();
        foreach (var w in writers) w.Join();

        // nothing was made on the writers' threads: every line waits for the main thread's frame
        Assert.Empty(_view.Lines);
        Assert.Equal(threads * each, _view.PendingCount);
        Frames.Frame();

        var texts = _view.Lines.Select(l => l.text).ToArray();
        Assert.Equal(threads * each, texts.Length);
        // Both sides are sorted because the interleaving of the threads is not predictable; this
        // checks only that none of the 400 lines is lost or doubled.
        Assert.Equal(Enumerable.Range(0, threads).SelectMany(t => Enumerable.Range(0, each).Select(i => $"t{t} #{i}")).OrderBy(x => x),
            texts.OrderBy(x => x));
        // each writer's lines keep their order
        for (var t = 0; t < threads; t++)
        {
            var prefix = $"t{t} #";
            Assert.Equal(Enumerable.Range(0, each).Select(i => prefix + i), texts.Where(x => x.StartsWith(prefix)));
        }
    }

    [Fact]
    public void The_clear_button_removes_every_line_and_later_messages_show_again()
    {
        Log.Info("one");
        Log.Error("two");
        Frames.Frame();
        Assert.Equal(2, _view.Lines.Count);

        Press(_view.btnClear);
        Assert.Empty(_view.Lines);
        // One child of the content is not a log line and outlives the clear, so it is subtracted.
        Assert.Equal(0, _view.scrollRect!.content!.childCount - 1);

        Log.Info("three");
        Frames.Frame();
        Assert.Equal(new[] { "three" }, _view.Lines.Select(l => l.text));
    }

    [Fact]
    public void A_long_session_keeps_only_the_newest_lines_and_a_removed_view_stops_listening()
    {
        for (var i = 0; i < LoggerView.MaxLines + 20; i++) Log.Info("line " + i);
        Frames.Frame();
        Assert.Equal(LoggerView.MaxLines, _view.Lines.Count);
        Assert.Equal("line 20", _view.Lines[0].text);
        Assert.Equal("line " + (LoggerView.MaxLines + 19), _view.Lines[^1].text);

        LoggerView.DestroyInstance();
        Log.Info("after");
        // The test still holds the destroyed view, so a message it went on listening for would
        // show up as pending.
        Assert.Equal(0, _view.PendingCount);
    }

    [Fact]
    public void The_newest_line_stays_in_view_until_the_reader_scrolls_back()
    {
        // Enough lines to make the list taller than its viewport, without which there would be
        // nothing to scroll.
        for (var i = 0; i < 120; i++) Log.Info("early " + i);
        Frames.Frame();
        var list = _view.scrollRect!;
        // Position 0 is the bottom of the list and 1 the top; the small margin allows for
        // rounding.
        Assert.True(list.verticalNormalizedPosition <= 0.01f, "the list did not follow its newest line");

        // a wheel notch up over the list: the reader wants an older line, and keeps it while more arrive
        var centre = Engine.UI.CanvasSpace.CentreOf(list.gameObject.rectTransform!);
        Frames.Scroll(centre, 5f);
        Frames.Frame();
        var kept = list.verticalNormalizedPosition;
        Assert.True(kept > 0.02f);
        Log.Info("later");
        Frames.Frame();
        // Compared with the threshold and not with kept, because the normalized position shifts
        // when the content grows.
        Assert.True(list.verticalNormalizedPosition > 0.02f, "a new line pulled the reader back down");
    }
}
