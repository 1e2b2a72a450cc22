/*
 * Computes eased values for tweens. Smooth picks a curve by its EaseType; the curve turns time
 * into a share of the way, and Mix applies that share between the two ends. Tween asks for a curve
 * from 0 to 1 to get its progress, while EasyUtil passes real values, one component at a time.
 * Nothing here clamps time or the result, and the Back and Elastic curves leave the range between
 * the ends on purpose of their formulas, so callers must accept values outside it. The class holds
 * no state.
 */
namespace MyTween;

/// <summary>The easing curves. Each maps a factor from 0 to 1 onto a value that runs from one end to the other.</summary>
public static class Ease
{
    /// <summary>
    /// The numbers follow the order of declaration, so inserting or moving a name changes the value
    /// behind those after it. BounceOut stands before BounceIn, unlike in the other families.
    /// </summary>
    public enum EaseType
    {
        Liner,
        QuadIn,
        QuadOut,
        QuadBoth,
        CubicIn,
        CubicOut,
        CubicBoth,
        QuartIn,
        QuartOut,
        QuartBoth,
        QuintIn,
        QuintOut,
        QuintBoth,
        SineIn,
        SineOut,
        SineBoth,
        ExpoIn,
        ExpoOut,
        ExpoBoth,
        CircIn,
        CircOut,
        CircBoth,
        ElasticIn,
        ElasticOut,
        ElasticBoth,
        BackIn,
        BackOut,
        BackBoth,
        BounceOut,
        BounceIn,
        BounceBoth,
    }

    /// <summary>Returns the value of the curve that <paramref name="type"/> names; an unknown type is linear.</summary>
    public static float Smooth(float from, float to, float Lerp, EaseType type) => type switch
    {
        EaseType.QuadIn => QuadIn(from, to, Lerp),
        EaseType.QuadOut => QuadOut(from, to, Lerp),
        EaseType.QuadBoth => QuadBoth(from, to, Lerp),
        EaseType.CubicIn => CubicIn(from, to, Lerp),
        EaseType.CubicOut => CubicOut(from, to, Lerp),
        EaseType.CubicBoth => CubicBoth(from, to, Lerp),
        EaseType.QuartIn => QuartIn(from, to, Lerp),
        EaseType.QuartOut => QuartOut(from, to, Lerp),
        EaseType.QuartBoth => QuartBoth(from, to, Lerp),
        EaseType.QuintIn => QuintIn(from, to, Lerp),
        EaseType.QuintOut => QuintOut(from, to, Lerp),
        EaseType.QuintBoth => QuintBoth(from, to, Lerp),
        EaseType.SineIn => SineIn(from, to, Lerp),
        EaseType.SineOut => SineOut(from, to, Lerp),
        EaseType.SineBoth => SineBoth(from, to, Lerp),
        EaseType.ExpoIn => ExpoIn(from, to, Lerp),
        EaseType.ExpoOut => ExpoOut(from, to, Lerp),
        EaseType.ExpoBoth => ExpoBoth(from, to, Lerp),
        EaseType.CircIn => CircIn(from, to, Lerp),
        EaseType.CircOut => CircOut(from, to, Lerp),
        EaseType.CircBoth => CircBoth(from, to, Lerp),
        EaseType.ElasticIn => ElasticIn(from, to, Lerp),
        EaseType.ElasticOut => ElasticOut(from, to, Lerp),
        EaseType.ElasticBoth => ElasticBoth(from, to, Lerp),
        EaseType.BackIn => BackIn(from, to, Lerp),
        EaseType.BackOut => BackOut(from, to, Lerp),
        EaseType.BackBoth => BackBoth(from, to, Lerp),
        EaseType.BounceOut => BounceOut(from, to, Lerp),
        EaseType.BounceIn => BounceIn(from, to, Lerp),
        EaseType.BounceBoth => BounceBoth(from, to, Lerp),
        _ => Liner(from, to, Lerp),
    };

    /// <summary>
    /// Smooth has no arm for this type; it arrives here through the default arm, like an unknown
    /// one.
    /// </summary>
    public static float Liner(float from, float to, float time) => Mix(from, to, time);

    public static float QuadIn(float from, float to, float time) => Mix(from, to, time * time);

    /// <summary>
    /// Equals 1 - (1 - time)², so half the time already covers 0.75 of the way.
    /// </summary>
    public static float QuadOut(float from, float to, float time) => Mix(from, to, time * (2 - time));

    /// <summary>
    /// The Both curves join two halves at time 0.5, where each formula here gives 0.5. A changed
    /// factor in one half would make the value jump there.
    /// </summary>
    public static float QuadBoth(float from, float to, float time) =>
        Mix(from, to, time < 0.5f ? 2 * time * time : 2 * time * (2 - time) - 1);

    public static float CubicIn(float from, float to, float time) => Mix(from, to, Power(time, 3));

    /// <summary>
    /// The odd power of time - 1 is negative and rises to 0, so adding 1 gives 0 to 1: at 0.5 it is
    /// -0.125 + 1 = 0.875.
    /// </summary>
    public static float CubicOut(float from, float to, float time) => Mix(from, to, Power(time - 1, 3) + 1);

    /// <summary>
    /// The factor 4 makes the halves meet: 4 * 0.5³ = 0.5. The fourth power needs 8 for this and
    /// the fifth 16.
    /// </summary>
    public static float CubicBoth(float from, float to, float time) =>
        Mix(from, to, time < 0.5f ? 4 * Power(time, 3) : 4 * Power(time - 1, 3) + 1);

    public static float QuartIn(float from, float to, float time) => Mix(from, to, Power(time, 4));

    /// <summary>
    /// An even power loses the sign of time - 1, so it is subtracted from 1, where the cubic and
    /// quintic forms add.
    /// </summary>
    public static float QuartOut(float from, float to, float time) => Mix(from, to, 1 - Power(time - 1, 4));

    public static float QuartBoth(float from, float to, float time) =>
        Mix(from, to, time < 0.5f ? 8 * Power(time, 4) : 1 - 8 * Power(time - 1, 4));

    public static float QuintIn(float from, float to, float time) => Mix(from, to, Power(time, 5));

    public static float QuintOut(float from, float to, float time) => Mix(from, to, Power(time - 1, 5) + 1);

    public static float QuintBoth(float from, float to, float time) =>
        Mix(from, to, time < 0.5f ? 16 * Power(time, 5) : 16 * Power(time - 1, 5) + 1);

    /// <summary>
    /// Math.Cos makes the share a double, which selects the double overload of Mix.
    /// </summary>
    public static float SineIn(float from, float to, float time) => Mix(from, to, 1 - Math.Cos(time * Math.PI / 2));

    public static float SineOut(float from, float to, float time) => Mix(from, to, Math.Sin(time * Math.PI / 2));

    /// <summary>
    /// Half a cosine wave, slow at both ends: 0.146 at a quarter of the time and 0.5 at half.
    /// </summary>
    public static float SineBoth(float from, float to, float time) => Mix(from, to, (1 - Math.Cos(time * Math.PI)) / 2);

    /// <summary>
    /// The power never reaches 0: at time 0 it is 2^-10, about 0.001, so the start is returned
    /// outright. At 1 it is exactly 1.
    /// </summary>
    public static float ExpoIn(float from, float to, float time) =>
        time == 0 ? from : Mix(from, to, Math.Pow(2, 10 * (time - 1)));

    /// <summary>
    /// Here the end is the one missed, by 2^-10, and so returned outright.
    /// </summary>
    public static float ExpoOut(float from, float to, float time) =>
        time == 1 ? to : Mix(from, to, 1 - Math.Pow(2, -10 * time));

    /// <summary>
    /// Both ends would be off by about 0.0005, so both have an arm of their own, placed before the
    /// ranges that would catch them.
    /// </summary>
    public static float ExpoBoth(float from, float to, float time) => time switch
    {
        0 => from,
        1 => to,
        < 0.5f => Mix(from, to, Math.Pow(2, 20 * time - 10) / 2),
        _ => Mix(from, to, (2 - Math.Pow(2, -20 * time + 10)) / 2),
    };

    /// <summary>
    /// Follows a quarter circle: at 0.6 the root is 0.8 and the share 0.2.
    /// </summary>
    public static float CircIn(float from, float to, float time) => Mix(from, to, 1 - Root(1 - time * time));

    public static float CircOut(float from, float to, float time) => Mix(from, to, Root((2 - time) * time));

    /// <summary>
    /// Each half is a quarter circle at half size: 0.3 gives 0.1 and 0.7 gives 0.9.
    /// </summary>
    public static float CircBoth(float from, float to, float time) =>
        Mix(from, to, time < 0.5f ? (1 - Root(1 - 4 * time * time)) / 2 : (Root(1 - Power(2 * time - 2, 2)) + 1) / 2);

    /// <summary>
    /// A sine wave that grows towards the end and dips below the start on its way, to about -0.09
    /// at 0.7. The arm for 1 is needed, since the formula alone gives about 0.71 there.
    /// </summary>
    public static float ElasticIn(float from, float to, float time) => time switch
    {
        0 => from,
        1 => to,
        _ => Mix(from, to, -Math.Pow(2, 10 * time - 10) * Math.Sin((3.33f * time - 3.58f) * Math.PI)),
    };

    /// <summary>
    /// The wave shrinks around the end value, passing it to about 1.25 at 0.15. The arm for 0 is
    /// needed, since the formula alone gives about 0.29 there.
    /// </summary>
    public static float ElasticOut(float from, float to, float time) => time switch
    {
        0 => from,
        1 => to,
        _ => Mix(from, to, Math.Pow(2, -10 * time) * Math.Sin((3.33f * time - 0.25f) * Math.PI) + 1),
    };

    /// <summary>
    /// The power peaks at the middle and fades towards both ends, where the arms remove the last
    /// 0.0005 or less.
    /// </summary>
    public static float ElasticBoth(float from, float to, float time) => time switch
    {
        0 => from,
        1 => to,
        < 0.5f => Mix(from, to, -Math.Pow(2, 20 * time - 10) * Math.Sin((4.45f * time - 2.475f) * Math.PI) / 2),
        _ => Mix(from, to, Math.Pow(2, -20 * time + 10) * Math.Sin((4.45f * time - 2.475f) * Math.PI) / 2 + 1),
    };

    /// <summary>
    /// The two constants differ by 1, so the share ends at 1. Below about 0.63 it is negative,
    /// reaching about -0.1 near 0.42.
    /// </summary>
    public static float BackIn(float from, float to, float time) =>
        Mix(from, to, time * time * (2.70158f * time - 1.70158f));

    /// <summary>
    /// BackIn turned round: it passes the end, to about 1.1 at 0.6, and returns.
    /// </summary>
    public static float BackOut(float from, float to, float time) =>
        Mix(from, to, Power(time - 1, 2) * (2.70158f * (time - 1) + 1.70158f) + 1);

    /// <summary>
    /// The constants differ by 9.189818, and at 0.5 the bracket is 2, so both halves meet at 0.25 *
    /// 2 = 0.5.
    /// </summary>
    public static float BackBoth(float from, float to, float time) => time switch
    {
        < 0.5f => Mix(from, to, time * time * (14.379636f * time - 5.189818f)),
        _ => Mix(from, to, Power(time - 1, 2) * (14.379636f * (time - 1) + 5.189818f) + 1),
    };

    /// <summary>
    /// Four parabolas that touch 1 where they meet and dip between to 0.75, 0.9375 and 0.984375.
    /// The arms are tested in order, so the bounds must rise.
    /// </summary>
    public static float BounceOut(float from, float to, float time) => Mix(from, to, time switch
    {
        < 0.363636f => 7.5625f * time * time,
        < 0.72727f => 7.5625f * Power(time - 0.545454f, 2) + 0.75f,
        < 0.909091f => 7.5625f * Power(time - 0.818182f, 2) + 0.9375f,
        _ => 7.5625f * Power(time - 0.954545f, 2) + 0.984375f,
    });

    /// <summary>
    /// Equals 1 - BounceOut(1 - time), written out; its bounds therefore fall from arm to arm.
    /// </summary>
    public static float BounceIn(float from, float to, float time) => Mix(from, to, time switch
    {
        > 0.636364f => 1 - 7.5625f * Power(1 - time, 2),
        > 0.27273f => 0.25f - 7.5625f * Power(0.454546f - time, 2),
        > 0.090909f => 0.0625f - 7.5625f * Power(0.181818f - time, 2),
        _ => 0.015625f - 7.5625f * Power(0.045455f - time, 2),
    });

    /// <summary>
    /// BounceIn then BounceOut, each at half height and double speed: 3.78125 is half of 7.5625,
    /// and 2 * time replaces time.
    /// </summary>
    public static float BounceBoth(float from, float to, float time) => Mix(from, to, time switch
    {
        <= 0.045455f => 0.007813f - 3.78125f * Power(0.045455f - 2 * time, 2),
        <= 0.136365f => 0.03125f - 3.78125f * Power(0.181818f - 2 * time, 2),
        <= 0.318182f => 0.125f - 3.78125f * Power(0.454546f - 2 * time, 2),
        < 0.5f => 0.5f - 3.78125f * Power(1 - 2 * time, 2),
        < 0.681818f => 0.5f + 3.78125f * Power(2 * time - 1, 2),
        < 0.863635f => 0.875f + 3.78125f * Power(2 * time - 1.545454f, 2),
        < 0.954546f => 0.96875f + 3.78125f * Power(2 * time - 1.818182f, 2),
        _ => 0.992188f + 3.78125f * Power(2 * time - 1.954545f, 2),
    });

    /// <summary>
    /// A share beyond 0 to 1 goes past the ends: from 10 to 20, a share of 1.1 gives 22 - 1 = 21.
    /// </summary>
    private static float Mix(float from, float to, float share) => from + (to - from) * share;

    private static float Mix(float from, float to, double share) => (float)(from + (to - from) * share);

    /// <summary>
    /// The exponent must be at least 1, as a smaller one would never reach the end of the
    /// recursion. The curves pass 2 to 5.
    /// </summary>
    private static float Power(float value, int exponent) => exponent == 1 ? value : value * Power(value, exponent - 1);

    // The last step of a run may land just past 1, where the circle has no value; it stays at its end there.
    private static double Root(float value) => Math.Sqrt(Math.Max(0, value));
}
