namespace Morva;

/// <summary>The display language and its texts. The player's choice is kept; until then the system's is used.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    private const string kLanguageKey = "Language";

    /// <summary>The languages on offer, each with its name in that language.</summary>
    public static readonly IReadOnlyList<(string Code, string Name)> Languages =
    [
        ("en", "English"), ("zh-CN", "简体中文"), ("zh-TW", "繁體中文"),
        ("ja", "日本語"), ("ko", "한국어"), ("ru", "Русский"),
    ];

    private readonly FontFace m_defaultFontAsset = FontFace.Interface;
    private readonly FontFace m_chineseFontAsset = new("zh-CN");
    private readonly FontFace m_zh_TW_FontAsset = new("zh-TW");
    private readonly FontFace m_ja_FontAsset = new("ja");
    private readonly FontFace m_ko_FontAsset = new("ko");
    private readonly FontFace m_ru_FontAsset = new("ru");

    public static event Action? s_onCurrentLanguageChangedEvent;

    public static string GetCurrentLanguageCode() => Translations.Language;

    public static void SetCurrentLanguageCode(string newCode)
    {
        if (newCode == Translations.Language)
        {
            return;
        }

        Instance.UpdateFontAssetForNewCode(newCode);
        Translations.Language = newCode;
        Preferences.SetString(kLanguageKey, newCode);

        // The preferences hold the game's records too, which must not reach the disk ahead of the other files.
        GameSystemManager.Instance.SaveAll();
        s_onCurrentLanguageChangedEvent?.Invoke();
    }

    /// <summary>A term in the current language. An unknown term is logged, and stands for itself.</summary>
    public static string GetTr(string key) => Translations.Get(key) ?? key;

    /// <summary>The offered language that suits a tag such as "ru-RU" or "zh-Hant-HK" best.</summary>
    public static string ClosestLanguageTo(string tag)
    {
        string[] parts = tag.Split('-', '_');
        if (parts[0] == "zh")
        {
            bool isTraditional = !parts.Contains("Hans") && parts.Any(part => part is "Hant" or "TW" or "HK" or "MO");
            return isTraditional ? "zh-TW" : "zh-CN";
        }

        return Languages.Any(language => language.Code == parts[0]) ? parts[0] : Translations.kDefaultLanguage;
    }

    /// <summary>Chooses the face for what the interface's own lacks, and so the regional form of a character.</summary>
    public void UpdateFontAssetForNewCode(string newCode) => m_defaultFontAsset.Fallback = newCode switch
    {
        "zh-CN" => m_chineseFontAsset,
        "zh-TW" => m_zh_TW_FontAsset,
        "ja" => m_ja_FontAsset,
        "ko" => m_ko_FontAsset,
        "ru" => m_ru_FontAsset,
        _ => null,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        Translations.Language = ClosestLanguageTo(Preferences.GetString(kLanguageKey, Runtime.SystemLanguage));
        UpdateFontAssetForNewCode(GetCurrentLanguageCode());
    }
}
