/*
 * Lays the overlay out in two passes for either display mode. Each Reset first returns lifted
 * widgets, stores its request in info or infoo while clearing the other, and starts a routine that
 * waits a frame and then places everything. Panel mode lifts widgets above the centre mask; object
 * and position modes arrange four pieces around a hole. The placing helpers work relative to
 * RootOffsetTrans, so the root must be anchored and placed for their results to land at the
 * target.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

// The two display modes' passes, the bubble's place by the tip table and the mask pieces' by the mask table.
public sealed partial class TutorialUIRootLogic
{
    /// <summary>Space between the bubble and the hole, and how much the bubble is larger than its text.</summary>
    public const int TipGap = 20, BubblePadX = 40, BubblePadY = 20;

    /// <summary>Panel mode, first pass (the screen has just opened).</summary>
    public void Reset(TutorialUIChangePannelInfo infos)
    {
        // Widgets still lifted by an earlier display go home before another set is lifted.
        CloseCheck();
        // The request waits here for the second pass. Clearing infoo makes an object pass that is
        // still waiting quit, and stops a resize from moving the pieces.
        info = infos;
        infoo = null;
        // The pointer parts stay hidden until the second pass, so they are not seen at the last
        // target's place; the centre mask, if enabled, already blocks taps.
        TipCircleSprite.SceneObject.SetActive(false);
        HandTipTweenS.SceneObject.SetActive(false);
        TipTextLabel.SceneObject.SetActive(false);
        TipTextBottomSprite.SceneObject.SetActive(false);
        ShowPieces(false);
        ShowCenterMask(infos.IsMaskEnable, infos.IsMaskShow);
        // Drops a hook left by an earlier display, which a tap on the new mask would otherwise
        // fire.
        ClearTutorialEvent();
        StartSecondPass(PanelSecondPass);
    }

    private IEnumerator PanelSecondPass()
    {
        yield return null;
        var request = info;
        // Null when another pass has already used the request, an object request has replaced it,
        // or the overlay was disabled during the wait.
        if (request == null) yield break;
        Anchor(request.CenterObj);
        // CloseCheck returns widgets only while this flag is set, so it must be true once any are
        // lifted.
        ChangePannelFlag = true;
        HandTipTweenS.Enabled = true;
        HandTipTweenS.Transform.LocalPosition = Vector3.Zero;
        RootOffsetTrans.SceneObject.SetActive(true);
        if (request.CenterObj.IsAlive()) UISpace.SetPosition(RootOffsetTrans, UISpace.PositionOf(request.CenterObj!.Transform));
        else RootOffsetTrans.LocalPosition = Vector3.Zero;
        // Dead widgets are left out before the loop, so this list and the two lists of old places
        // match index by index.
        mHighLightObjList = request.HighLightObjList?.Where(w => w.IsAlive()).ToList() ?? new List<UIWidget>();
        foreach (var widget in mHighLightObjList)
        {
            // Parent and local position are recorded before SetParent changes them; CloseCheck
            // restores each widget from the entries at its index.
            mPreTransParentList.Add(widget.Transform.Parent);
            mPreLocalPosition.Add(widget.Transform.LocalPosition);
            widget.Transform.SetParent(HightLightObjRoot, true);
        }
        ShowPieces(false);
        ShowCenterMask(request.IsMaskEnable, request.IsMaskShow);
        PlaceTip(request.TipText, request.TipTextPos, request.Width, request.Height);
        HandTipTweenS.SceneObject.SetActive(request.IsShowHand);
        TipCircleSprite.SceneObject.SetActive(request.IsShowCircle);
        // Marks the request as used. If two Resets came within one frame, the second routine stops
        // at the null check and does not lift the widgets again, which would record the lifted
        // panel as their parent.
        info = null;
    }

    /// <summary>Object and position modes, first pass.</summary>
    public void Reset(TutorialUIInfo request)
    {
        CloseCheck();
        info = null;
        infoo = request;
        Anchor(request.CenterObj);
        PlaceRoot(request);
        HandTipTweenS.Enabled = true;
        HandTipTweenS.Transform.LocalPosition = Vector3.Zero;
        ShowPieces(false);
        // Both kinds of mask are off until the second pass, so unlike panel mode no mask takes
        // taps in the frame between.
        CenterMaskObj.SceneObject.SetActive(false);
        StartSecondPass(ObjectSecondPass);
    }

    private IEnumerator ObjectSecondPass()
    {
        yield return null;
        // Unlike info, this request is kept after the pass: ScreenSizeChanged and CurInfo read it
        // until a new request or OnDisable clears it.
        var request = infoo;
        if (request == null) yield break;
        Anchor(request.CenterObj);
        PlaceRoot(request);
        ChangePannelFlag = false;
        RootOffsetTrans.SceneObject.SetActive(true);
        TipCircleSprite.SceneObject.SetActive(request.IsTipCircleEnable);
        if (request.IsMaskEnable)
        {
            ShowPieces(true);
            CenterMaskObj.SceneObject.SetActive(false);
            foreach (var piece in MaskPic) piece.Color = new Color(1f, 1f, 1f, request.IsMaskShow ? PieceShownAlpha : HiddenMaskAlpha);
            PlaceMaskPieces(request.Width, request.Height);
        }
        else
        {
            ShowPieces(false);
            CenterMaskObj.SceneObject.SetActive(false);
        }
        PlaceTip(request.TipText, request.TipTextPos, request.Width, request.Height);
        // Comes a frame after the request, so a hook registered before this point, even after
        // Reset, is dropped.
        ClearTutorialEvent();
    }

    /// <summary>The overlay root keeps to the same screen side as the target, so a resize moves both alike.</summary>
    private void Anchor(SceneObject? target)
    {
        var anchor = target.IsAlive() ? UIAnchor.FindIn(target!) : null;
        AnchorRoot.AnchorSide = anchor?.AnchorSide ?? UIAnchor.Side.Center;
        // Applied at once because the callers place the offset below this anchor straight
        // afterwards.
        AnchorRoot.UpdateNow();
    }

    private void PlaceRoot(TutorialUIInfo request)
    {
        if (!request.CenterObj.IsAlive())
        {
            RootOffsetTrans.LocalPosition = request.CenterPos;
            return;
        }
        var at = UISpace.PositionOf(request.CenterObj!.Transform);
        // With the top pivot the root drops half the height to reach the hole's centre: a target
        // at y 100 with height 60 puts it at 70. A pivot other than these two leaves the root
        // where it was.
        if (request.Pivot == PivotTop) UISpace.SetPosition(RootOffsetTrans, at - new Vector2(0f, request.Height / 2));
        else if (request.Pivot == PivotCenter) UISpace.SetPosition(RootOffsetTrans, at);
    }

    private void ShowPieces(bool show)
    {
        LeftMaskTrans.SceneObject.SetActive(show);
        RightMaskTrans.SceneObject.SetActive(show);
        TopMaskTrans.SceneObject.SetActive(show);
        BottomMaskTrans.SceneObject.SetActive(show);
    }

    private void ShowCenterMask(bool enable, bool shown)
    {
        CenterMaskObj.SceneObject.SetActive(enable);
        if (enable) CenterMaskObj.Color = new Color(0f, 0f, 0f, shown ? ShownMaskAlpha : HiddenMaskAlpha);
    }

    private void PlaceTip(string tipText, SCREEN_DIRECTION side, int width, int height)
    {
        bool show = !string.IsNullOrEmpty(tipText);
        TipTextLabel.SceneObject.SetActive(show);
        TipTextBottomSprite.SceneObject.SetActive(show);
        if (!show) return;
        TipTextLabel.Text = tipText;
        // Read after the text is set, since it measures that text. A print of 200.4 × 22 gives a
        // bubble of 241 × 42.
        var size = TipTextLabel.PrintedSize;
        int bw = (int)MathF.Ceiling(size.X) + BubblePadX, bh = (int)MathF.Ceiling(size.Y) + BubblePadY;
        TipTextBottomSprite.SetSize(bw, bh);
        var at = TipOffset(side, bw, bh, width, height);
        TipTextBottomSprite.Transform.LocalPosition = new Vector3(at, 0f);
        TipTextLabel.Transform.LocalPosition = new Vector3(at, 0f);
    }

    private void PlaceMaskPieces(int width, int height)
    {
        var places = MaskPiecePositions(MaskSprite.Width, MaskSprite.Height, width, height);
        LeftMaskTrans.LocalPosition = new Vector3(places[0], 0f);
        RightMaskTrans.LocalPosition = new Vector3(places[1], 0f);
        TopMaskTrans.LocalPosition = new Vector3(places[2], 0f);
        BottomMaskTrans.LocalPosition = new Vector3(places[3], 0f);
    }

    /// <summary>Where the bubble (bw × bh) stands beside a w × h hole, relative to the overlay root.</summary>
    public static Vector2 TipOffset(SCREEN_DIRECTION side, int bw, int bh, int w, int h)
    {
        // Half the bubble, half the hole and the gap add up to the distance between centres. A 240
        // × 42 bubble by a 100 × 60 hole gives x = 120 + 50 + 20 = 190 and y = 21 + 30 + 20 = 71,
        // so BOTTOM_LEFT is (-190, -71).
        int x = bw / 2 + w / 2 + TipGap, y = bh / 2 + h / 2 + TipGap;
        return side switch
        {
            SCREEN_DIRECTION.TOP => new Vector2(0, y),
            SCREEN_DIRECTION.BOTTOM => new Vector2(0, -y),
            SCREEN_DIRECTION.LEFT => new Vector2(-x, 0),
            SCREEN_DIRECTION.RIGHT => new Vector2(x, 0),
            SCREEN_DIRECTION.TOP_LEFT => new Vector2(-x, y),
            SCREEN_DIRECTION.BOTTOM_LEFT => new Vector2(-x, -y),
            SCREEN_DIRECTION.TOP_RIGHT => new Vector2(x, y),
            SCREEN_DIRECTION.BOTTOM_RIGHT => new Vector2(x, -y),
            _ => Vector2.Zero,
        };
    }

    /// <summary>
    /// The centres of the left, right, top and bottom pieces (each wm × hm) that together leave a w × h hole
    /// around the root: a pinwheel, each piece starting at one edge of the hole.
    /// </summary>
    public static Vector2[] MaskPiecePositions(int wm, int hm, int w, int h)
    {
        // These are 1 only for odd piece sizes, where halving drops a unit; pieces of 4000 give 0.
        int rw = wm % 2, rh = hm % 2;
        // PlaceMaskPieces reads this order by index. With 4000-unit pieces and a 100 × 60 hole the
        // centres are (-2050, -1970), (2050, 1970), (-1950, 2030) and (1950, -2030). The left
        // piece then ends at x -50 and reaches down from y 30, while the top one starts at y 30
        // and reaches left from x 50, so they meet without overlapping.
        return new[]
        {
            new Vector2(-wm / 2 - w / 2, h / 2 - hm / 2 - rh),
            new Vector2(wm / 2 + w / 2, hm / 2 + rh - h / 2),
            new Vector2(w / 2 - wm / 2 - rw, hm / 2 + h / 2),
            new Vector2(wm / 2 + rw - w / 2, -hm / 2 - h / 2),
        };
    }
}
