public sealed partial class Movrel
{
    /// <summary>Replaces a running tween of the same kind on the same object, or gives way to it if it is the very same.</summary>
    public void ConflictCheck()
    {
        foreach (var item in MovrelRoot.MovrelsOf(targetObject, this))
        {
            // Value tweens run side by side, and one on the object shields every tween that was launched after it.
            if (item.type == "value")
                return;

            if (!item.isRunning || item.type != type)
                continue;

            if (item.method != method)
                return;

            if (!Repeats(item))
            {
                item.Dispose();
                return;
            }
            Dispose();
        }
    }

    private bool Repeats(Movrel other)
    {
        if (other.tweenArguments.Count != tweenArguments.Count)
            return false;

        foreach (var (key, value) in tweenArguments)
        {
            if (!other.tweenArguments.Contains(key) || (key != "id" && !Equals(other.tweenArguments[key], value)))
                return false;
        }
        return true;
    }
}
