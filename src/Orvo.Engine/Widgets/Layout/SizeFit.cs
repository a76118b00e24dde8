namespace Orvo.Engine;

/// <summary>What a size fitter does along one axis.</summary>
public enum SizeFit
{
    Unconstrained,
    Preferred,
}
