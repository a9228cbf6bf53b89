/*
 * Turns mouse axes into the pitch, yaw and distance of a follow camera. In each frame Pitch, Yaw
 * and Zoom add input to a velocity, apply the velocity, limit the result and then damp the
 * velocity or drop it. Recoil only stores a kick, which Pitch and Yaw spend over the frames that
 * follow. With isSaveCamera on, the three values are read from Prefs in the first frame and
 * written back at the start of each later update, before that frame's input.
 */
namespace Qivra.Game.Input;

/// <summary>A follow camera that the player turns and zooms.</summary>
public sealed partial class FollowCameraControls : FollowCamera
{
    public bool updateRotation = true, updateRotationX, updateRotationY;
    public bool limitXRotation, limitYRotation;
    public float minXRotation, maxXRotation, minYRotation, maxYRotation;
    public bool smoothRotateX, smoothRotateY;
    public float rotateXSmoothing = 10, rotateYSmoothing = 10;
    public float startXRotation, startYRotation;
    public float rotationSpeed = 5, rotationSpeedScale = 1;

    public bool updateZoom = true, limitZoomDistance, smoothZoom;
    public float minZoomDistance, maxZoomDistance, startZoomDistance;
    public float zoomSmoothing = 10;
    public float zoomSpeed = 5, zoomSpeedScale = 1;

    public float recoilSmoothing = 15;
    public bool isSaveCamera;
    public string savePrefsPrefix = "GAMEPLAY";

    private float recoilX, recoilY, recoilRetainX, recoilRetainY;

    /// <summary>
    /// Degrees for one frame, not for a second: Pitch applies the whole value without scaling it by
    /// Time.Delta.
    /// </summary>
    public float XRotationVelocity { get; set; }
    public float YRotationVelocity { get; set; }
    public float ZoomVelocity { get; set; }

    private string PitchKey => savePrefsPrefix + "_XRotation";
    private string YawKey => savePrefsPrefix + "_YRotation";
    private string ZoomKey => savePrefsPrefix + "_ZoomDistance";

    public static float ClampAngleBetweenMinAndMax(float angle, float min, float max)
    {
        // Takes off one full turn at most: 370 becomes 10 and -370 becomes -10, while exactly 360
        // stays. An angle of 730 becomes 370 and is then cut to max.
        if (Math.Abs(angle) > 360)
            angle -= MathF.CopySign(360, angle);
        return Clamp(angle, min, max);
    }

    /// <summary>Kicks the view by degrees of pitch and yaw, and then brings it back.</summary>
    public void Recoil(float x, float y)
    {
        // A new kick replaces one still in progress instead of adding to it. Both counters start
        // equal, so that the way back mirrors the way out.
        recoilX = recoilRetainX = x;
        recoilY = recoilRetainY = y;
    }

    protected override void OnFirstFrame()
    {
        xRotation = Start(PitchKey, startXRotation);
        yRotation = Start(YawKey, startYRotation);
        zoomDistance = Start(ZoomKey, startZoomDistance);

        // The start value serves as the default for a key that has nothing stored.
        float Start(string key, float value) => isSaveCamera ? Prefs.GetFloat(key, value) : value;
    }

    protected override void OnEachFrame()
    {
        if (isSaveCamera)
            Save();
        Pitch();
        Yaw();
        Zoom();
    }

    // Unlike Math.Clamp, this forgives a designer's limits that are the wrong way round.
    private static float Clamp(float value, float min, float max) => value < min ? min : Math.Min(value, max);

    /// <summary>
    /// An unlimited angle is still kept within one turn either way, so it does not grow without
    /// end: 365 becomes 5.
    /// </summary>
    private static float Limit(float angle, bool isLimited, float min, float max) =>
        isLimited ? ClampAngleBetweenMinAndMax(angle, min, max) : ClampAngleBetweenMinAndMax(angle, -360, 360);

    /// <summary>
    /// IEEERemainder gives a result from -180 to 180, so going from 350 to 10 is +20 rather than
    /// -340.
    /// </summary>
    private static float ShorterArc(float from, float to) => MathF.IEEERemainder(to - from, 360);

    /// <summary>
    /// Without smoothing the velocity is dropped, and input moves the view for one frame only. With
    /// it, a frame share of 0.25 turns a velocity of 8 into 6.
    /// </summary>
    private static float Damp(float degrees, bool isSmooth, float smoothing) =>
        isSmooth ? degrees + ShorterArc(degrees, 0) * FrameShare(smoothing) : 0;

    private void Save()
    {
        Prefs.SetFloat(PitchKey, xRotation);
        Prefs.SetFloat(YawKey, yRotation);
        Prefs.SetFloat(ZoomKey, zoomDistance);
        Prefs.Save();
    }

    private void Pitch()
    {
        // The switches stop new input only. Velocity left over from smoothing, and recoil, still
        // turn the view.
        if (updateRotation || updateRotationX)
            XRotationVelocity += InputManager.GetAxis("Mouse Y", false) * rotationSpeed * rotationSpeedScale;
        float turn = XRotationVelocity + SpendRecoil(ref recoilX, ref recoilRetainX);
        // Pitch is subtracted where yaw is added, so a positive "Mouse Y" or a positive recoil
        // lowers xRotation.
        xRotation = Limit(xRotation - turn, limitXRotation, minXRotation, maxXRotation);
        XRotationVelocity = Damp(XRotationVelocity, smoothRotateX, rotateXSmoothing);
    }

    private void Yaw()
    {
        if (updateRotation || updateRotationY)
            YRotationVelocity += InputManager.GetAxis("Mouse X", false) * rotationSpeed * rotationSpeedScale;
        float turn = YRotationVelocity + SpendRecoil(ref recoilY, ref recoilRetainY);
        yRotation = Limit(yRotation + turn, limitYRotation, minYRotation, maxYRotation);
        YRotationVelocity = Damp(YRotationVelocity, smoothRotateY, rotateYSmoothing);
    }

    private void Zoom()
    {
        if (updateZoom)
            ZoomVelocity += InputManager.GetAxis("Mouse ScrollWheel", false) * zoomSpeed * zoomSpeedScale;
        zoomDistance += ZoomVelocity;
        if (limitZoomDistance)
            zoomDistance = Clamp(zoomDistance, minZoomDistance, maxZoomDistance);
        // The same damping as for the angles, but a distance has no shorter way round, so a plain
        // factor is enough.
        ZoomVelocity *= smoothZoom ? 1 - FrameShare(zoomSmoothing) : 0;
    }

    /// <summary>This frame's turn: the dying kick first and, once that is spent, the way back.</summary>
    private float SpendRecoil(ref float kick, ref float retained)
    {
        // Decay only approaches zero, so a remainder this small counts as spent. Otherwise the way
        // back would hardly ever begin.
        const float Spent = 0.01f;
        if (Math.Abs(kick) > Spent)
            return Decay(ref kick);
        return Math.Abs(retained) > Spent ? -Decay(ref retained) : 0;

        float Decay(ref float degrees)
        {
            // Returns the value from before the shrinking. With a kick of 8 and a frame share of
            // 0.25, the turns are 8, 6, 4.5 and so on, and then -8, -6, -4.5 from the retained
            // copy.
            float applied = degrees;
            degrees *= 1 - FrameShare(recoilSmoothing);
            return applied;
        }
    }
}
