using System.Security.Cryptography;
using System.Text;

namespace Morva;

/// <summary>
/// The hidden way into the debug mode, on something that can be pressed. Either hold it with two fingers, or both mouse
/// buttons, for eight seconds and then give a good rating; or tap it five times and type the password. The mode lasts
/// until the process ends.
/// </summary>
public sealed class MorvaRW : PointerTarget
{
    private const float kLongPress = 8;
    private const int kTapsForPassword = 5;
    private const float kLongestTapInterval = 1;
    private const float kPasswordDelay = 0.5f;

    public TextInput? m_inputField;

    private bool m_isDown;
    private float m_pressedTime;
    private int m_clickCount;
    private float m_resetClickTime;

    /// <summary>Whether the first half of the unlock is done.</summary>
    public static bool s_shouldGive { get; private set; }

    /// <summary>Whether the debug mode is on.</summary>
    public static bool s_isGiven { get; private set; }

    /// <summary>Switches the debug mode on, if the long press has been done.</summary>
    public static void Give()
    {
        if (s_shouldGive && !s_isGiven)
        {
            s_isGiven = true;
            Log.Info("MorvaRW, give");
        }
    }

    /// <summary>The SHA-256 digest of a text, in lower-case hexadecimal.</summary>
    public static string EncodeStr(string str) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(str)));

    public void OnSubmit(string str)
    {
        if (string.Equals(EncodeStr(str), HostServices.DebugDigest, StringComparison.OrdinalIgnoreCase))
        {
            s_shouldGive = s_isGiven = true;
            Log.Info("Ok");
        }

        m_inputField?.Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        m_isDown = false;
        m_pressedTime = 0;
        Enabled = !s_shouldGive;
    }

    protected override void OnStart() => StartRoutine(PasswordCo());

    protected override void OnPointerDown(PointerEvent pointer) => m_isDown = true;

    protected override void OnPointerUp(PointerEvent pointer) => m_isDown = false;

    protected override void OnClick(PointerEvent pointer)
    {
        m_clickCount++;
        m_resetClickTime = kLongestTapInterval;
    }

    protected override void OnLateUpdate()
    {
        if (s_shouldGive)
        {
            return;
        }

        if (m_resetClickTime > 0 && (m_resetClickTime -= Time.Delta) <= 0)
        {
            m_clickCount = 0;
        }

        m_pressedTime = m_isDown && Input.TouchCount > 1 ? m_pressedTime + Time.UnscaledDelta : 0;
        if (m_pressedTime >= kLongPress)
        {
            s_shouldGive = true;
            Log.Info("MorvaRW, should give");
        }
    }

    private IEnumerator<Wait> PasswordCo()
    {
        yield return Wait.Until(() => m_clickCount >= kTapsForPassword);
        yield return Wait.Seconds(kPasswordDelay);
        if (m_inputField is { } field)
        {
            field.Node.SetActive(true);
            yield return Wait.Frame;
            field.Submitted += OnSubmit;
            field.Focus();
        }
    }
}
