namespace Game.Characters;

/// <summary>What travels with a body-part model request: the model's name and the part slot it is for.</summary>
public sealed class LoadModelMeshData
{
    public LoadModelMeshData(string modelName, int modelPart)
    {
        ModelName = modelName;
        ModelPart = modelPart;
    }

    public string ModelName { get; }
    /// <summary>The <see cref="Game.Core.EQUIP_PART_TYPE"/> slot.</summary>
    public int ModelPart { get; }
}
