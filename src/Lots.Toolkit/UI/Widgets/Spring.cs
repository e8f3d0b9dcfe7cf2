namespace Lots.Toolkit;

/// <summary>A critically damped spring: moves a value towards a target without overshooting it.</summary>
internal static class Spring
{
    /// <summary>
    /// One step of <paramref name="dt"/> seconds from <paramref name="current"/> towards <paramref name="target"/>,
    /// reaching it in roughly <paramref name="smoothTime"/> seconds; <paramref name="velocity"/> carries over between steps.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // A Padé-style approximation of e^-x, accurate enough for frame-sized steps.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float next = target + (change + temp) * decay;
        // Never past the target.
        if (target - current > 0 == next > target)
        {
            next = target;
            velocity = 0;
        }
        return next;
    }
}
