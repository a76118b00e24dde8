/// <summary>A service that users sign in to.</summary>
public interface ISocialPlatform
{
    ISocialUser User { get; }
}
