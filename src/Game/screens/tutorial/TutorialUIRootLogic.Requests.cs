using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Screens;

public sealed partial class TutorialUIRootLogic
{
    /// <summary>An object- or position-mode request: what to point at, the hole's size and the tip.</summary>
    public sealed class TutorialUIInfo
    {
        public SceneObject? CenterObj;
        /// <summary>The object's virtual position when there is one, else a local position of the overlay.</summary>
        public Vector3 CenterPos;
        public int Width, Height;
        public string TipText;
        public SCREEN_DIRECTION TipTextPos;
        public bool IsTipCircleEnable, IsMaskEnable, IsMaskShow;
        /// <summary>The toolkit's nine-point pivot; 1 (top) and 4 (centre) place the root.</summary>
        public int Pivot;
        public float Duration;

        public TutorialUIInfo(SceneObject? centerObj, int width, int height, string tipText, SCREEN_DIRECTION tipTextPos, float duration,
            bool isTipCircleEnable, bool isMaskEnable, bool isMaskShow, int pivot)
            : this(centerObj.IsAlive() ? new Vector3(UISpace.PositionOf(centerObj!.Transform), 0f) : Vector3.Zero, width, height, tipText,
                tipTextPos, isTipCircleEnable, isMaskEnable, isMaskShow, pivot)
        {
            CenterObj = centerObj;
            Duration = duration;
        }

        public TutorialUIInfo(Vector3 centerPos, int width, int height, string tipText, SCREEN_DIRECTION tipTextPos, bool isTipCircleEnable,
            bool isMaskEnable, bool isMaskShow, int pivot)
        {
            CenterPos = centerPos;
            Width = width;
            Height = height;
            TipText = tipText;
            TipTextPos = tipTextPos;
            IsTipCircleEnable = isTipCircleEnable;
            IsMaskEnable = isMaskEnable;
            IsMaskShow = isMaskShow;
            Pivot = pivot;
        }
    }

    /// <summary>A panel-mode request: the hand's object, the widgets to lift, the tip and what to show.</summary>
    public sealed class TutorialUIChangePannelInfo(SceneObject? centerObj, List<UIWidget>? highLightObjList, int width, int height,
        string tipText, SCREEN_DIRECTION tipTextPos, bool isTipCircleEnable, bool isMaskEnable, bool isMaskShow, bool isShowHand,
        bool isShowCircle)
    {
        public SceneObject? CenterObj = centerObj;
        public List<UIWidget>? HighLightObjList = highLightObjList?.ToList();
        public int Width = width, Height = height;
        public string TipText = tipText;
        public SCREEN_DIRECTION TipTextPos = tipTextPos;
        public bool IsTipCircleEnable = isTipCircleEnable, IsMaskEnable = isMaskEnable, IsMaskShow = isMaskShow;
        public bool IsShowHand = isShowHand, IsShowCircle = isShowCircle;
    }
}
