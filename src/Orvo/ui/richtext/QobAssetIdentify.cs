using Orvo.Engine;

/// <summary>Marks a picture object that a <see cref="QobRichText"/> made, and will remove again.</summary>
public class QobAssetIdentify : Component;
