namespace Tapzolo.Bench.Startup;

/// <summary>
/// Where the measured programs' sound goes on a machine without a sound card. ALSA's null device takes samples as
/// fast as they come, so the sound library's mixer thread spins a processor at real-time priority and holds the
/// game's own threads off it (first pictures of 700 ms among ones of 280 ms); the sound library's own null
/// output keeps time as a sound card does, which is what a player's machine has.
/// </summary>
public static class SoundOutput
{
    private const string DriversVariable = "ALSOFT_DRIVERS";

    /// <summary>Chooses the null output for every program started from here when no sound card exists; says what it chose.</summary>
    public static void ChooseForThisMachine()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DriversVariable)) || HasSoundCard()) return;
        Environment.SetEnvironmentVariable(DriversVariable, "null");
        Console.WriteLine($"sound: no sound card here; the programs' sound goes to the sound library's null output ({DriversVariable}=null)");
    }

    private static bool HasSoundCard()
    {
        const string cards = "/proc/asound/cards";
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            return File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
