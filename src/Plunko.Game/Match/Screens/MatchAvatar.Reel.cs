using Plunko.Game.Battle;
using Plunko.Game.Framework;
using Plunko.Game.Look;

namespace Plunko.Game.Match;

// The reel of faces that rolls until the opponent is known.
public sealed partial class MatchAvatar
{
    // The reel's speed is in pixels for each sixtieth of a second. It gathers pace slowly, then quickly.
    private const float SpeedUnit = 60;
    private const float SlowGain = 1.5f;
    private const float FastGain = 4;
    private const float FastFrom = 4;
    private const float TopSpeed = 15;
    private const int DotCycle = 4;

    private bool _isRotHead;
    private float _cntTime;
    private int _facesShown;

    public void RotHeadImg()
    {
        (_isRotHead, _cntTime) = (true, 0);
        (img1.Sprite, img2.Sprite) = (NextFace(), NextFace());
        NameShowMatching(0);
    }

    public void StopAt(MatchPlayerInfo player)
    {
        _isRotHead = false;
        img1.At(0, 0);
        img2.At(0, -FaceSize);
        Show(player);
        this.Punch(0.12f);
        Effects.Sparkle(this, radius: 200);
    }

    protected override void Update()
    {
        if (!_isRotHead)
            return;

        _cntTime += Clock.DeltaTime * (_cntTime <= FastFrom ? SlowGain : FastGain);
        NameShowMatching((int)_cntTime % DotCycle);
        _cntTime = MathF.Min(_cntTime, TopSpeed);
        float rise = _cntTime * SpeedUnit * Clock.DeltaTime;
        if (Roll(img1, rise) | Roll(img2, rise))
            AudioMgr.Instance.PlaySound(AudioNameEnum.ui_mathching);
    }

    /// <summary>Returns whether the face left at the top, to come in below as another.</summary>
    private bool Roll(Image face, float rise)
    {
        float y = face.RectNode.AnchoredPosition.Y + rise;
        bool hasLeft = y > FaceSize;
        face.At(0, hasLeft ? y - 2 * FaceSize : y);
        if (hasLeft)
            face.Sprite = NextFace();
        return hasLeft;
    }

    private Sprite? NextFace() => Assets.Art(Faces.Of(++_facesShown));

    private void NameShowMatching(int numPoint) =>
        nameText.Value = Localization.Get("Match_Matching") + new string('.', numPoint);
}
