/*
 * Makes the goods rows for attributes, items, album cards, story keepsakes, flags and skill books.
 * All of them pass through AddUnlisted, which sets the basic columns; Add lays the optional ones
 * over it, and callers then adjust the returned row. Names are registered and looked up in the
 * scope given to the constructor, so a story can use its own. Entries that refer to other names
 * are compiled from the queue, after the declarations.
 */
namespace Brisvane.Content;

/// <summary>Goods of every kind, from the tables and from the stories.</summary>
sealed class GoodsCompiler(Compiler compiler, Names names)
{
    const string BookIcon = "skill_book";
    const string CardIcon = "album_card";
    const string FlagIcon = "keepsake_knot";

    public void DeclareTables()
    {
        var file = compiler.Source("goods").Only("attributes", "usable", "account", "travel");
        // Add marks every row for the bag, so the mark has to be cleared afterwards to keep
        // attributes out of it.
        compiler.Declare(
            file["attributes"],
            names,
            NameKind.Attribute,
            entry => Add(entry, GoodsClass.Run).bag_on = ""
        );
        compiler.Declare(file["usable"], names, NameKind.Goods, entry => Add(entry, GoodsClass.Run));
        compiler.Declare(file["account"], names, NameKind.Goods, entry => Add(entry, GoodsClass.Account));
        compiler.Declare(
            file["travel"],
            names,
            NameKind.Goods,
            entry => Add(entry, GoodsClass.Account).subtype = Codes.TravelItem
        );
        // Cards can require companions, which Compiler.Compile declares after goods. That works
        // because AddCard waits in the queue.
        compiler.Declare(compiler.Source("album"), names, NameKind.Goods, AddCard);
    }

    public void DeclareStory(Yaml file)
    {
        compiler.Declare(
            file.Optional("keepsakes"),
            names,
            NameKind.Goods,
            entry => Add(entry, GoodsClass.Run).stack = "1"
        );
        // A flag is written the other way round from other goods: the entry's value is its name.
        // It refers to nothing else, so its row is added at once instead of being queued.
        compiler.Each(
            file.Optional("flags"),
            entry =>
            {
                // This comes first, so a name that is already taken throws before a row is added.
                names.Add(entry.Value, NameKind.Goods, entry.Id);
                AddUnlisted(entry.Id, entry.Value, FlagIcon, GoodsClass.Run, GoodsKind.Plain).stack = "1";
            }
        );
    }

    /// <summary>A skill is also goods, so that a story can teach it to someone of another trade.</summary>
    public void AddBook(string id, Yaml name) => AddUnlisted(id, name, BookIcon, GoodsClass.Run, GoodsKind.Book);

    GoodsEntity Add(Entry entry, GoodsClass owner)
    {
        var goods = entry.Value.Columns(
            "icon",
            "text",
            "quality",
            "use",
            "buff",
            "stack",
            "favour",
            "exp",
            "skin",
            "discard"
        );
        var row = AddUnlisted(entry.Id, entry.Name, goods["icon"].Text, owner, GoodsKind.Plain, goods["text"]);
        row.bag_on = Codes.Yes;
        // Without a quality, the 2 that AddUnlisted has set stays.
        row.quality = goods.Optional("quality")?.Number ?? row.quality;
        // No use gives an empty cell. Otherwise the words are looked up as attributes, goods or
        // skills, which is why Add must run after the names are declared.
        row.use = compiler.Gains.Group(goods.Optional("use"), names);
        row.use_buff = names.Ids(goods.WordsOf("buff"), NameKind.Buff);
        row.stack = goods.TextOf("stack");
        row.Favorability_EXP = goods.TextOf("favour");
        row.Equip_Exp = goods.TextOf("exp");
        row.fashion_hresource = goods.TextOf("skin");
        row.destroy = Codes.YesIf(goods.Says("discard"));
        return row;
    }

    /// <summary>
    /// The row gets no bag mark here; that is what sets it apart from Add. Without a text, the name
    /// serves as the description too. It does not register the name, which is left to the caller.
    /// </summary>
    GoodsEntity AddUnlisted(string id, Yaml name, string icon, GoodsClass owner, GoodsKind kind, Yaml? text = null) =>
        compiler.Add(
            new GoodsEntity
            {
                ID = id,
                class_type = (int)owner,
                type = (int)kind,
                name = compiler.Texts.Id(name),
                des = compiler.Texts.Id(text ?? name),
                icon = icon,
                quality = 2,
            },
            name
        );

    void AddCard(Entry entry)
    {
        var card = entry.Value.Only("picture", "text", "clue", "companion", "carrying");
        var goods = AddUnlisted(entry.Id, entry.Name, CardIcon, GoodsClass.Account, GoodsKind.Card, card["text"]);
        (goods.stack, goods.quality) = ("1", 4);
        // The card has the same id here as in its goods row, so one name leads to both. Several
        // companions or goods are joined by semicolons, and a card without them gets empty cells.
        compiler.Add(
            new jikaEntity
            {
                ID = entry.Id,
                name = compiler.Texts.Number(entry.Name),
                des = compiler.Texts.Number(card["text"]),
                res = card["picture"].Text,
                clue = compiler.Texts.Id(card["clue"]),
                partner_require = names.Ids(card.WordsOf("companion"), NameKind.Companion),
                item_require = names.Ids(card.WordsOf("carrying"), NameKind.Goods),
            },
            entry.Key
        );
    }
}
