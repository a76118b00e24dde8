/*
 * Finds armature data through a table built from the array on creation, or at a later lookup if
 * there was no array then. Replaced or renamed entries are found only after UpdateBoneData.
 */
using Orvo.Engine;

/// <summary>Armature data by name.</summary>
public sealed partial class BoneDataAtlas : Component
{
    public BoneDataPair[]? datas;

    private readonly AtlasTable<BoneDataPair> dataDic = new(pair => pair.name);

    /// <summary>
    /// Null means either an unknown name or an entry without data.
    /// </summary>
    public ArmatureData[]? GetBoneData(string? name) => GetBoneDataPair(name)?.data;

    public BoneDataPair? GetBoneDataPair(string? name) => dataDic.Find(name, datas);

    [Bound]
    public BoneDataPair[]? GetBoneDatas() => datas;

    /// <summary>Call it after changing <see cref="datas"/>.</summary>
    public void UpdateBoneData() => dataDic.Build(datas);

    protected override void OnCreated() => UpdateBoneData();
}
