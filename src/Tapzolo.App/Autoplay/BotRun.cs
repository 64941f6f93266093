using System.Globalization;

namespace Tapzolo.App.Autoplay;

/// <summary>
/// The bot as the app runs it: started with the options' claim policy, it prints each level it reaches and
/// where it got stuck, and tells the run when it is over (the levels asked for are passed, or it gave up).
/// </summary>
public sealed class BotRun
{
    /// <summary>The exit code of a run whose bot got stuck.</summary>
    public const int ExitStuck = 5;

    public PlayerBot Bot { get; }

    /// <summary>0 while the bot plays or once it has passed its levels; <see cref="ExitStuck"/> once it gave up.</summary>
    public int ExitCode { get; private set; }

    public bool Over { get; private set; }

    public BotRun(AppOptions options)
    {
        Bot = PlayerBot.Start();
        var videoAlways = options.ScreenshotWhen == ScreenshotMoments.Video;
        Bot.ClaimWithVideo = level => videoAlways || (options.AutoplayVideoEvery > 0 && level % options.AutoplayVideoEvery == 0);
        // a player who watches videos for rewards takes the floating packet on those levels too
        Bot.TakeFloatingPacket = Bot.ClaimWithVideo;
        Bot.Errands.ClaimTasks = true;
        Bot.Errands.CheckLevelRewards = level => level % 5 == 0;
        // a new player meets the daily box through the tutorial of level five first
        Bot.Errands.CheckDailyBox = level => level > 5 && level % 4 == 0;
        Bot.Errands.CheckCollection = level => level % 7 == 0;
        // the ingots' value is taken out now and then; the exchange asks for WeChat and tells what is missing
        Bot.Errands.CheckGold = level => level % 10 == 8;
        Bot.LevelReached += level =>
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[autoplay] level {level}"));
            if (options.AutoplayLevels is { } levels && level > levels) Over = true;
        };
        Bot.Stuck += report =>
        {
            Console.Error.WriteLine("[autoplay] " + report);
            ExitCode = ExitStuck;
            Over = true;
        };
    }
}
