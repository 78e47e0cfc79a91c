using Engine;

namespace Game.Core;

/// <summary>Marks a scene object with the container kind it stands for; the value comes with the scene.</summary>
public sealed class ContainerTypeRoot : Behaviour
{
    public ITEM_CONTAINER_TYPE ContainerType = ITEM_CONTAINER_TYPE.INVALID;
}
