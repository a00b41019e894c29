using System.Globalization;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The language choice: picked from the system language on the first run, changed in this popup, stored as the
/// plain preference "Language" and applied to the localization table.
/// </summary>
public sealed class Language_Popup : Component
{
    public static Language_Popup? me;
    static Language_Popup() => Singletons.Register(() => me = null);

    /// <summary>The buttons' order on the popup.</summary>
    public static readonly string[] Button_Order =
        ["English", "Korean", "ChineseSimplified", "Japanese", "Spanish", "ChineseTraditional", "Italian", "French", "German"];

    /// <summary>The key of a language's own name ("LANG_KOREAN" → "한국어"), the same text in every language.</summary>
    public static string Name_Key(string language) => "LANG_" + language.ToUpperInvariant();

    public GameObject? Selected_BG;
    public GameObject?[] Laungage_BTN = new GameObject?[9];

    /// <summary>Both sub-quest lines write their texts again (filled by the sub-quests).</summary>
    public static Action LANG_CHANGE = () => { };

    public override void Awake()
    {
        me = this;
        // The popup makes its first-run choice when the main scene is made, before the load would make its own
        // (which maps French, German and Italian players to English although their texts exist).
        string? stored = Security.Store.Get(SaveKeys.Language);
        if (string.IsNullOrEmpty(stored) || stored == "None")
        {
            string chosen = System_Choice(GameBoot.Options.Language ?? CultureInfo.CurrentUICulture.Name);
            Security.Store.Set(SaveKeys.Language, chosen);
            Apply(chosen);
        }
    }

    /// <summary>
    /// The first-run choice from a culture name ("fr-FR", "zh-Hant-TW"); a game language name passes through.
    /// Chinese without a script or region reads as Traditional.
    /// </summary>
    public static string System_Choice(string culture)
    {
        if (Lang_Files.Is_Language(culture)) return culture;
        string c = culture.ToLowerInvariant();
        string lang = c.Split('-', '_')[0];
        return lang switch
        {
            "zh" => c.Contains("hans") || c.EndsWith("-cn") || c.EndsWith("-sg") || c.EndsWith("_cn") ? "ChineseSimplified" : "ChineseTraditional",
            "ja" => "Japanese",
            "ko" => "Korean",
            "es" => "Spanish",
            "fr" => "French",
            "de" => "German",
            "it" => "Italian",
            _ => "English",
        };
    }

    /// <summary>The stored name if it is one of the nine languages, else English (an unknown or damaged entry).</summary>
    public static string Stored_Language()
    {
        string? stored = Security.Store.Get(SaveKeys.Language);
        return Lang_Files.Is_Language(stored) ? stored! : Lang_Files.Fallback;
    }

    /// <summary>Switches the texts; an unknown name switches to English and is stored as such.</summary>
    public static void Apply(string name)
    {
        if (!Lang_Files.Is_Language(name))
        {
            Log.Warning($"Unknown language \"{name}\"; English is used");
            name = Lang_Files.Fallback;
            Security.Store.Set(SaveKeys.Language, name);
        }
        if (!Localization.TrySetLanguage(name)) Localization.TrySetLanguage(Lang_Files.Fallback);
    }

    public void Setting()
    {
        string name = Stored_Language();
        int index = Array.IndexOf(Button_Order, name);
        if (Selected_BG != null && index >= 0 && Laungage_BTN[index] != null)
            Selected_BG.transform.localPosition = Laungage_BTN[index]!.transform.localPosition;
        var ui = UI_Master.me;
        if (ui != null && !gameObject.activeSelf) ui.Popup(gameObject);
        ui?.MainIcon_Set?.Reshow();
        LANG_CHANGE();
    }

    public void Set_English() => Set_Language("English");
    public void Set_Korean() => Set_Language("Korean");
    public void Set_Japanese() => Set_Language("Japanese");
    public void Set_Chinese_Simple() => Set_Language("ChineseSimplified");
    public void Set_Chinese_Traditional() => Set_Language("ChineseTraditional");
    public void Set_Spanish() => Set_Language("Spanish");
    public void Set_Italian() => Set_Language("Italian");
    public void Set_French() => Set_Language("French");
    public void Set_German() => Set_Language("German");

    public void Set_Language(string name)
    {
        UI_Master.me?.Popup_Close_All();
        SoundManager.me?.Congretu();
        Security.Store.Set(SaveKeys.Language, name);
        Apply(name);
        UI_Master.me?.Currency_Labels();
        Setting();
    }
}
