namespace Tapzolo.Game.Backend;

/// <summary>How the floating red packet's panel receives its offer and its credit.</summary>
public interface ICostomsRedPanelInbox
{
    /// <summary>The amount offered: the label text ("+0.5元") and the amount, kept in <see cref="nMoneny"/>.</summary>
    void ShowOffer(string text, double nMoneny);

    /// <summary>The amount offered, reported with the credit.</summary>
    double nMoneny { get; }

    /// <summary>The credit: cash and ingots received, and whether the hand-over is part of the tutorial.</summary>
    void CallBack(double nMoneny, int nGolden, bool bIsGuide);
}
