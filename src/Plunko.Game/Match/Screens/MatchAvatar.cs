/*
 * Draws a player's card at the stake position of its side and lets a screen fill in the name,
 * face, stake and speech. Awake assembles the card from the field parts. Two face images share one
 * clipped window: at rest the first fills it, while the reel moves both upwards.
 */
using Plunko.Game.Look;
using Plunko.Game.Menus;

namespace Plunko.Game.Match;

/// <summary>A player's card: face, name, stake and a speech bubble. It stands where the coins of its side fly.</summary>
public sealed partial class MatchAvatar(Color color) : Widget
{
    private const float Width = 270;
    private const float Height = 350;
    private const float FaceSize = 162;

    /// <summary>From the middle of the card down to its stake.</summary>
    private const float StakeDrop = 116;

    private readonly Text nameText = Kit.Number(maxWidth: Width - 40);
    private readonly Text talkText = Kit.Label().Tinted(Theme.Ink).Fill(14, 0, 14, 0);
    private readonly CurrencyPill feeText = Kit.CurrencyPill(width: 200).At(4, -StakeDrop);
    private readonly Image img1 = Kit.Icon(null, FaceSize);
    /// <summary>
    /// One face height below the first, so the window clips it away until the reel lifts it.
    /// </summary>
    private readonly Image img2 = Kit.Icon(null, FaceSize).At(0, -FaceSize);
    /// <summary>
    /// Built in Awake, so SetTalk can be called only after that has run.
    /// </summary>
    private RectNode talkBg = null!;

    public static MatchAvatar Own() => Standing(CoinFlights.LeftStake, Theme.Blue);

    public static MatchAvatar Opponent() => Standing(CoinFlights.RightStake, Theme.Red);

    /// <summary>
    /// Sets img1 alone, as that is the face in the window when the reel stands still.
    /// </summary>
    public void Show(MatchPlayerInfo player) => (nameText.Value, img1.Sprite) = (player.name, Assets.Art(player.avatarUrl));

    public void SetFee(int value) => feeText.Amount = value;

    public void ChangeColor(Color nameColor) => nameText.Color = nameColor;

    public void SetTalk(string term)
    {
        talkText.Term = term;
        talkBg.Active = true;
        talkBg.PopIn();
    }

    protected override void Awake()
    {
        feeText.Format = amount => FormattableString.Invariant($"{amount}");
        talkText.Weight = FontWeight.ExtraBold;
        talkBg = Kit.Box(Width + 20, 64,
            Kit.Solid(Theme.Text).Sized(24, 24).At(0, 30).Turned(45),
            Kit.Plate(Theme.Text, Width + 20, 64, talkText)).At(0, -Height / 2 - 44).Hidden();
        this.With(
            Kit.Card(color.Darker(0.3f), Width, Height),
            Kit.Box(FaceSize, FaceSize,
                Kit.Solid(Theme.Ink),
                Kit.Group(img1, img2).Clipping(),
                Kit.Icon("match/face_frame", FaceSize + 24)).At(0, 70),
            Kit.Plate(Theme.Ink.WithAlpha(0.8f), Width - 24, 46, nameText).At(0, -54),
            feeText,
            talkBg);
    }

    /// <summary>
    /// Raises the card by the distance that its stake pill hangs below the middle, so the pill ends
    /// up at the height of the given stake point.
    /// </summary>
    private static MatchAvatar Standing(Vector2 stake, Color color) =>
        Kit.Widget("Player", Width, Height, new MatchAvatar(color)).At(stake.X, stake.Y + StakeDrop);
}
