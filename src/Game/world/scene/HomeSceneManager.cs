using Game.Core;

namespace Game.World;

/// <summary>Runs the home maps; the new user's first map opens its intro screen on the first visit.</summary>
public sealed class HomeSceneManager : GameSceneManager
{
    public override void OnLoadingFinish()
    {
        base.OnLoadingFinish();
        bool intro = mCurMapData?.ID == GameDefine.NewUserFirstScene && mSceneEnterCount == 1;
        WorldServices.Screens.ShowMiniMapPic(!intro);
        if (intro) WorldServices.Screens.OpenBeginGame();
    }
}
