using System.Numerics;
using Tapzolo.Engine;
using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Input;

namespace Tapzolo.App.Autoplay;

/// <summary>
/// Plays the game the way a player with a mouse does: it looks at what is on screen (the objects a tap would
/// reach, and the texts shown), chooses one, and presses and releases the pointer at its centre through the same
/// dispatch the window's mouse uses. It clears the largest group, follows the tutorial's tips, claims packets and
/// waits out ads. When six presses in a row change nothing, or no level passes in 90 s of game time, it gives up
/// and says where it is stuck.
/// </summary>
public sealed class PlayerBot : Component
{
    /// <summary>Presses in a row that may change nothing before the bot calls itself stuck.</summary>
    public const int MaxFruitlessPresses = 6;

    /// <summary>Game seconds without a level passing before the bot calls itself stuck.</summary>
    public const float MaxSecondsPerLevel = 90f;

    /// <summary>
    /// Seconds a press has to show an effect on screen. A cube answers within the game's own time; a button's
    /// press may wait on the network or an ad load, which take wall-clock time even where the game's frames run
    /// faster than real time, so a button gets this long on both clocks.
    /// </summary>
    public const float EffectWindow = 0.7f;

    /// <summary>Game seconds a player watches a tutorial step come up (its overlay closing in around the target) before acting.</summary>
    public const float OverlayWatch = 0.8f;

    /// <summary>Game seconds a player takes to read a new tutorial tip before following it.</summary>
    public const float TipReading = 1.5f;

    /// <summary>
    /// Game seconds the board must have rested before the bot goes for the floating packet: a clear goes on (its
    /// stars fly to the collector) after the last cube has landed, and the game takes no tap on the packet until it ends.
    /// </summary>
    public const float CalmBeforePacket = 1.5f;

    /// <summary>Game seconds between a player's looks at the screen.</summary>
    public const float LookPause = 0.12f;

    /// <summary>Claims the level-end packet of this level with its rewarded video (otherwise plainly).</summary>
    public Func<int, bool> ClaimWithVideo { get; set; } = _ => false;

    /// <summary>Taps the floating red packet once on this level when it rests in reach (its claim always plays a video).</summary>
    public Func<int, bool> TakeFloatingPacket { get; set; } = _ => false;

    /// <summary>The rewards around the board the bot goes for between clears: tasks and level rewards.</summary>
    public BotErrands Errands { get; } = new();

    private readonly BotPanels _panels = new();

    /// <summary>Raised with the level each time the floating red packet's panel comes up.</summary>
    public event Action<int>? FloatingPacketTaken;

    /// <summary>Raised with the level the HUD shows, each time it moves on.</summary>
    public event Action<int>? LevelReached;

    /// <summary>Raised each time a tutorial step comes up on screen.</summary>
    public event Action? TutorialShown;

    /// <summary>Raised with a tutorial tip's text each time a new one shows.</summary>
    public event Action<string>? TipShown;

    /// <summary>Raised once, with where the bot is stuck; the bot stops.</summary>
    public event Action<string>? Stuck;

    public int Level { get; private set; }
    public int Presses { get; private set; }
    public bool HasGivenUp { get; private set; }

    private Vector2? _held;
    private float _nextLook;
    private long _pressedOn;
    private float _pressedAt = float.NaN;
    private readonly System.Diagnostics.Stopwatch _sincePress = new();
    private bool _pressedCube;
    private float _overlaySince = float.NaN;
    private float _readingUntil;
    private int _fruitless;
    private float _levelSince;
    private string _lastTip = "";
    private int _floatingTakenOn;
    private int _floatingPressedOn;
    private int _floatingPresses;
    private bool _floatingPanelShown;
    private long _lastSignature;
    private float _calmSince;
    private readonly Dictionary<GameObject, Vector2> _lastSeen = new();

    public static PlayerBot Start()
    {
        var host = new GameObject("PlayerBot");
        World.DontDestroyOnLoad(host);
        return host.AddComponent<PlayerBot>();
    }

    protected override void OnUpdate()
    {
        if (HasGivenUp) return;
        if (_held is { } point)
        {
            PointerInput.Instance.PointerUp(point);
            _held = null;
            return;
        }
        var now = Time.unscaledTime;
        if (now < _nextLook) return;
        _nextLook = now + LookPause;

        var screen = ScreenView.Look();
        if (screen.Signature != _lastSignature) (_lastSignature, _calmSince) = (screen.Signature, now);
        WatchProgress(screen, now);
        if (HasGivenUp) return;

        if (!float.IsNaN(_pressedAt))
        {
            if (screen.Signature != _pressedOn)
            {
                _pressedAt = float.NaN;
                _fruitless = 0;
            }
            else if (now - _pressedAt < EffectWindow || (!_pressedCube && _sincePress.Elapsed.TotalSeconds < EffectWindow)) return;
            else
            {
                _pressedAt = float.NaN;
                if (++_fruitless >= MaxFruitlessPresses)
                {
                    GiveUp(screen, $"{MaxFruitlessPresses} presses in a row changed nothing");
                    return;
                }
            }
        }
        else if (screen.Signature != _pressedOn) _fruitless = 0;

        if (!screen.TutorialUp) _overlaySince = float.NaN;
        else if (float.IsNaN(_overlaySince))
        {
            _overlaySince = now;
            TutorialShown?.Invoke();
        }
        var watching = (!float.IsNaN(_overlaySince) && now - _overlaySince < OverlayWatch) || now < _readingUntil;
        var choice = watching ? null : Choose(screen);
        RememberPositions(screen);
        if (choice is not { } target) return;
        _pressedOn = screen.Signature;
        _pressedAt = now;
        _sincePress.Restart();
        _pressedCube = target.InWorld;
        Presses++;
        PointerInput.Instance.PointerDown(target.Centre);
        _held = target.Centre;
    }

    private void WatchProgress(ScreenView screen, float now)
    {
        if (screen.Level is { } level && level > Level)
        {
            Level = level;
            _levelSince = now;
            LevelReached?.Invoke(level);
        }
        if (screen.Tip is { } tip && tip != _lastTip)
        {
            _readingUntil = now + TipReading;
            TipShown?.Invoke(tip);
        }
        _lastTip = screen.Tip ?? "";
        if (Level > 0 && now - _levelSince > MaxSecondsPerLevel) GiveUp(screen, $"no level passed in {MaxSecondsPerLevel:0} s of play");
    }

    /// <summary>What a player would tap now, or nothing while the screen is still moving or only needs watching.</summary>
    private ScreenTarget? Choose(ScreenView screen)
    {
        // the packet's panel came up: the packet is taken (by the bot's press on it, or by a press on a cube it
        // flew over just then, as a player's press would be)
        var packetPanel = screen.PanelShows(BotButtons.FloatingPacketPanel);
        if (packetPanel && !_floatingPanelShown)
        {
            _floatingTakenOn = Level;
            FloatingPacketTaken?.Invoke(Level);
        }
        _floatingPanelShown = packetPanel;
        // an ad runs by itself; only an interstitial's close is worth a tap
        if (screen.AdShowing) return screen.AdClose;
        // the tutorial's tap area or finger: the tip says tap here
        if ((screen.Find("obj_event") ?? screen.Find("GuideTips")) is { } guided) return guided;
        // a tip that frames something in the world (the floating red packet): the framed thing is what takes the tap
        if (screen.TutorialOverlay && screen.Targets.FirstOrDefault(t => t.InWorld) is { Object: not null } framed) return framed;
        // cubes all under a panel's shade (a floating packet's panel opened over the board) leave the panel to answer
        if (screen.Cubes.Count > 0 && screen.Cubes.Any(c => c.Tappable))
        {
            if (!BoardSettled(screen)) return null;
            // going for the packet or an errand, the bot stops playing until the board has rested long enough to take the tap
            var calm = Time.unscaledTime - _calmSince >= CalmBeforePacket;
            if (FloatingPacket(screen) is { } packet) return calm ? Pressing(packet) : null;
            if (Errands.Due(screen, Level) is { } errand)
            {
                if (!calm) return null;
                Errands.Begin(errand.Errand, Level);
                return errand.Entry;
            }
            return PlayBoard(screen);
        }
        return PanelButton(screen);
    }

    /// <summary>
    /// The floating packet, once a level, when the bot takes it on this level and it has come to rest. A press
    /// counts as taking it once the packet has gone from the screen (a press during a clear is ignored by the game,
    /// as a player's would be); a packet that stays after three presses is left for the level.
    /// </summary>
    private ScreenTarget? FloatingPacket(ScreenView screen)
    {
        if (_floatingTakenOn == Level || !TakeFloatingPacket(Level)) return null;
        var packet = screen.Find(BotButtons.FloatingPacket);
        if (_floatingPressedOn != Level) (_floatingPressedOn, _floatingPresses) = (0, 0);
        return packet is { InWorld: true } shown && IsStill(shown) && _floatingPresses < 3 ? shown : null;
    }

    private ScreenTarget Pressing(ScreenTarget packet)
    {
        _floatingPressedOn = Level;
        _floatingPresses++;
        return packet;
    }

    /// <summary>No cube is still falling or sliding: while they move, the board takes no tap, the floating packet's included.</summary>
    private bool BoardSettled(ScreenView screen) =>
        screen.Cubes.All(cube => _lastSeen.TryGetValue(cube.Object, out var before) && Vector2.Distance(before, cube.Centre) <= 0.5f);

    private ScreenTarget? PlayBoard(ScreenView screen)
    {
        var group = ScreenBoard.LargestGroup(screen.Cubes.Select(c => new SeenCube(c.Colour, c.Centre, c.Size.X, c.Tappable)).ToList());
        foreach (var seen in group)
            if (seen.Tappable) return screen.Cubes.First(c => c.Centre == seen.Centre).Target;
        return null;
    }

    /// <summary>A panel's or dialog's button: the claim the bot was told to take, else the plain one, else a confirmation, else a close.</summary>
    private ScreenTarget? PanelButton(ScreenView screen)
    {
        var video = ClaimWithVideo(Level);
        var reward = _panels.Answer(screen, video, IsStill, out var handled);
        if (handled) return reward is { } answer && IsStill(answer) ? answer : null;
        foreach (var name in video ? BotButtons.VideoClaims : BotButtons.PlainClaims)
            if (screen.Find(name) is { } claim && IsStill(claim)) return claim;
        foreach (var text in BotButtons.Confirmations)
            if (screen.FindByText(text) is { } confirm && IsStill(confirm)) return confirm;
        foreach (var name in BotButtons.Closes)
            if (screen.Find(name) is { } close && IsStill(close)) return close;
        return null;
    }

    /// <summary>A button that is still growing or sliding in would move out from under the press.</summary>
    private bool IsStill(ScreenTarget target) =>
        _lastSeen.TryGetValue(target.Object, out var before) && Vector2.Distance(before, target.Centre) <= 0.5f;

    private void RememberPositions(ScreenView screen)
    {
        _lastSeen.Clear();
        foreach (var t in screen.Targets) _lastSeen[t.Object] = t.Centre;
        foreach (var c in screen.Cubes) _lastSeen[c.Object] = c.Centre;
    }

    private void GiveUp(ScreenView screen, string why)
    {
        HasGivenUp = true;
        if (_held is { } point) PointerInput.Instance.PointerUp(point);
        _held = null;
        Stuck?.Invoke($"stuck: {why}; {screen.Describe()}");
    }
}
