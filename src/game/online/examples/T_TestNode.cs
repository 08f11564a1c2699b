/*
 * Gives the mapping a record with bool, int, string, float and dictionary fields to store, whose
 * dictionaries PopulateDicts fills with samples and whose stored fields ToString prints through
 * StoredField.
 */
namespace FirebaseExamples;

/// <summary>A record with a field of each kind, for trying out the database mapping.</summary>
public sealed class T_TestNode() : FirebaseDictionalizer(null, null)
{
    [Dictionalizable] public bool test_bool;
    [Dictionalizable] public int test_int;
    [Dictionalizable] public string test_string = "";
    [Dictionalizable] public float test_float;
    [Dictionalizable] public Dictionary<string, bool> test_dictionary_str_bool = [];
    [Dictionalizable] public Dictionary<string, int> test_dictionary_str_int = [];

    public override string keyName => "TESTNODE";

    public void PopulateDicts()
    {
        // Setting by key lets the method run twice, where Add would throw on the duplicate;
        // entries under other keys stay.
        test_dictionary_str_bool["test1"] = false;
        test_dictionary_str_bool["test2"] = true;
        test_dictionary_str_int["test1"] = 12030021;
        test_dictionary_str_int["test2"] = -1312882;
    }

    public override string ToString() =>
        string.Concat(StoredField.Of(GetType()).Select(stored => $"{stored.Name} {stored.Read(this)}\n"));
}
