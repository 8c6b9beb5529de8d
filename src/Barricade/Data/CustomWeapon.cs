namespace Barricade.Data;

/// <summary>
/// One weapon of the arsenal: plain data shared by reference between the arsenal and the
/// equipment slots. The field order is the member order of the save file.
/// </summary>
[Serializable]
public sealed class CustomWeapon
{
    public string? name;
    public int code;
    public float range;
    public float damage;
    public float attackspeed;
    public float upgradeprice;
    public int totalammo;
    public string? type;
    public int level;
    public bool isEquipped;

    /// <summary>An empty record, as a reader of the save file builds one before filling its members.</summary>
    public CustomWeapon() { }

    /// <summary>Sets every field but <see cref="range"/>, which stays 0.</summary>
    public CustomWeapon(string _name, int _code, float _damage, float _attackspeed, float _upgradeprice,
        int _totalammo, string _type, int _level, bool _isEquipped)
    {
        name = _name;
        code = _code;
        damage = _damage;
        attackspeed = _attackspeed;
        upgradeprice = _upgradeprice;
        totalammo = _totalammo;
        type = _type;
        level = _level;
        isEquipped = _isEquipped;
    }
}
