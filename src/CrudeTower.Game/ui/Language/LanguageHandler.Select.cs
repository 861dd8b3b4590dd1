/*
 * Fixes a language name for each button and hands it with the caller's number to Choose, which
 * stores the number and remembers the name only if the localisation has that language; the switch
 * itself waits for the panel to close.
 */
namespace CrudeTower.Game.UI.Language;

// The fifteen buttons' operations, each given its button's number.
public sealed partial class LanguageHandler
{
    public void SelectEnglish_00(int number) => Choose(number, "English");
    public void SelectPortuguese_01(int number) => Choose(number, "Portuguese");
    public void SelectJapanese_02(int number) => Choose(number, "Japanese");
    public void SelectFrench_03(int number) => Choose(number, "French");
    public void SelectGerman_04(int number) => Choose(number, "German");
    public void SelectSpanish_05(int number) => Choose(number, "Spanish");
    public void SelectItalian_06(int number) => Choose(number, "Italian");
    public void SelectRussian_07(int number) => Choose(number, "Russian");
    public void SelectTurkish_08(int number) => Choose(number, "Turkish");
    public void SelectPolish_09(int number) => Choose(number, "Polish");
    public void SelectIndonesian(int number) => Choose(number, "Indonesian");
    public void SelectArabic(int number) => Choose(number, "Arabic");
    /// <summary>
    /// The name must match the languages list, as in LanguageButtons.All, where this is entry 12
    /// and plain "Chinese" is 13.
    /// </summary>
    public void SelectTraditionalChinese(int number) => Choose(number, "Chinese Traditional");
    public void SelectChinese(int number) => Choose(number, "Chinese");
    public void SelectKorian(int number) => Choose(number, "Korean");
}
