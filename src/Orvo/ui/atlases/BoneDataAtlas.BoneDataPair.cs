/*
 * Pairs armature data, possibly null, with the name that BoneDataAtlas looks it up by.
 */
using Orvo.Engine;

public sealed partial class BoneDataAtlas
{
    /// <summary>An entry of the atlas.</summary>
    public sealed class BoneDataPair(string name, ArmatureData[]? data)
    {
        public string name = name;
        public ArmatureData[]? data = data;
    }
}
