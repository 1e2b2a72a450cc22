/*
 * Builds the prizes of the draw as one flat list that holds pools 4, 5 and 6 in turn. Build
 * creates the list and hands it to AddPool4, Add and AddPool6, which append to it and return
 * nothing. A table line stands for a run of items, and Add expands it into one row per item with
 * consecutive ids.
 */
namespace PlanTable;

internal static class LotteryRows
{
    public static List<Lottery> Build()
    {
        // The capacity is the exact number of rows, 65 + 4 + 30. It is just a size hint, as the
        // list grows if more are added.
        var rows = new List<Lottery>(99);
        AddPool4(rows);
        Add(rows, pool: 5, 400, [575, 576, 585, 586], [0], only: true);
        AddPool6(rows);
        return rows;
    }

    /// <summary>
    /// The ids run from 300 to 364 without a gap, so an item added to a line in the middle would
    /// take the first id of the next line. Move the later ids or start a new run after 364.
    /// </summary>
    private static void AddPool4(List<Lottery> rows)
    {
        // Entry i belongs to item i of the line that uses the array: book 447, third in its line,
        // gets 30,000.
        int[] activeBooks = [0, 10_000, 30_000, 90_000, 270_000];
        int[] passiveBooks = [0, 10_000, 30_000];
        int[] companions = [100_000, 300_000, 1_000_000, 2_000_000, 5_000_000];

#pragma warning disable format
        //        pool   id  items                      consumption
        Add(rows,    4, 300, [445, 446, 447, 448, 449], activeBooks);
        Add(rows,    4, 305, [453, 454, 455, 456, 457], activeBooks);
        Add(rows,    4, 310, [461, 462, 463, 464, 465], activeBooks);
        Add(rows,    4, 315, [466, 467, 468],           passiveBooks);
        Add(rows,    4, 318, [471, 472, 473],           passiveBooks);
        Add(rows,    4, 321, [476, 477, 478],           passiveBooks);
        // The order of the items sets the ids: 420 gets 324 and 416 gets 325.
        Add(rows,    4, 324, [420, 416, 417, 418, 419], [0]);
        Add(rows,    4, 329, [606, 607, 608, 609],      [0]);
        Add(rows,    4, 333, [571, 572, 573, 574],      [0]);
        Add(rows,    4, 337, [583, 584, 585, 586],      [0]);
        Add(rows,    4, 341, [389, 390, 799],           [0]);
        Add(rows,    4, 344, [402, 403, 404, 405, 415], [1000]);
        Add(rows,    4, 349, [422, 387],                [5000]);
        Add(rows,    4, 351, [610, 715],                [0]);
        Add(rows,    4, 353, [716],                     [50_000]);
        Add(rows,    4, 354, [717],                     [200_000]);
        Add(rows,    4, 355, [346, 347, 348, 349, 350], companions,   only: true);
        Add(rows,    4, 360, [351, 352, 353, 354, 355], companions,   only: true);
#pragma warning restore format
    }

    /// <summary>
    /// An item's id here is its id in pool 4 plus 200: item 446 is 301 there and 501 here. Items
    /// left out, such as 445, leave gaps in the ids.
    /// </summary>
    private static void AddPool6(List<Lottery> rows)
    {
#pragma warning disable format
        //        pool   id  items                      consumption
        Add(rows,    6, 501, [446, 447, 448, 449],      [0]);
        Add(rows,    6, 506, [454, 455, 456, 457],      [0]);
        Add(rows,    6, 511, [462, 463, 464, 465],      [0]);
        Add(rows,    6, 515, [466, 467, 468],           [0]);
        Add(rows,    6, 518, [471, 472, 473],           [0]);
        Add(rows,    6, 521, [476, 477, 478],           [0]);
        Add(rows,    6, 544, [402, 403, 404, 405, 415], [1000]);
        Add(rows,    6, 549, [422, 387],                [5000]);
        Add(rows,    6, 553, [716],                     [5000]);
        Add(rows,    6, 554, [717],                     [20_000]);
#pragma warning restore format
    }

    /// <summary>Adds a row for each item, with ids that count up. A single consumption holds for all the items.</summary>
    private static void Add(List<Lottery> rows, int pool, int firstId, int[] items, int[] consumption, bool only = false)
    {
        // An array of consumptions that is neither of length 1 nor at least as long as the items
        // fails with an index error.
        for (var i = 0; i < items.Length; i++)
        {
            rows.Add(new Lottery
            {
                Id = firstId + i,
                Group = pool,
                Consumption = consumption[consumption.Length == 1 ? 0 : i],
                only = only,
                Item = Compact.Of(items[i], 1),
            });
        }
    }
}
