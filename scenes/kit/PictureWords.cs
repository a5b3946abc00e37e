/*
 * Collects phrases as a key, the Japanese text and the English text, grouped by the place where
 * they appear. Drawing code such as Lettering.Words reads a phrase's Text while it paints, so the
 * same field serves both languages, and text too long for its box is set smaller. Line breaks are
 * part of the text and are chosen separately for each language. Fields initialise from top to
 * bottom, which matters where an array reuses an earlier phrase.
 */
using NightGym.Platform;

namespace NightGym.Scenes.Kit;

/// <summary>The words painted into the scenes' pictures: signs, plates, stickers, screens, clock faces and the
/// ending's paintings.</summary>
/// <remarks>
/// The English is what a gym abroad would print there; a sign a gym in Japan keeps in both languages shows both in
/// either. Several are clues (the opening hours, the closing-time rule, the angle gauge, lightest first, the clocks'
/// morning and afternoon and their cities, the PC's hint), so their English says the same thing as plainly.
/// </remarks>
public static class PictureWords
{
    // The entrance.
    public static readonly Phrase DoorHours = new("picture.door.hours", "営業時間 7:00-23:00", "OPEN 7:00-23:00");
    /// <summary>
    /// Some Japanese signs carry both scripts, but this one is a plain pair, so only one language
    /// shows at a time.
    /// </summary>
    public static readonly Phrase Exit = new("picture.door.exit", "非常口", "EXIT");
    public static readonly Phrase ShutterNoticeTitle = new("picture.shutter.notice.title", "お知らせ", "NOTICE");
    /// <summary>
    /// Three short lines in both languages, so the notice keeps its shape when the language
    /// changes. The title and the lever hint are separate phrases, which lets each have its own
    /// size and place.
    /// </summary>
    public static readonly Phrase ShutterNoticeBody = new("picture.shutter.notice.body", "閉店後は\nシャッターを\n下ろすこと",
        "After closing,\nlower the\nshutter");
    public static readonly Phrase ShutterNoticeHow = new("picture.shutter.notice.how", "操作：右のレバー", "Lever on the right");
    public static readonly Phrase Danger = new("picture.danger", "危険", "DANGER");
    public static readonly Phrase ShutterLabel = new("picture.shutter.label", "シャッター", "SHUTTER");
    public static readonly Phrase Welcome = new("picture.lobby.mat", "ようこそ", "WELCOME");
    /// <summary>
    /// Asks for the value that the gauge labelled by InclineAngle shows, so keep the two wordings
    /// recognisably about the same angle.
    /// </summary>
    public static readonly Phrase InclineInstruction = new("picture.incline.instruction", "ベンチの角度を\n入力", "Enter the\nbench's angle");

    // The hall.
    public static readonly Phrase Lockers = new("picture.hall.lockers", "ロッカー", "LOCKERS");
    /// <summary>
    /// A format string, to be filled in before it is shown: 7 gives "7 番" in Japanese and "No. 7"
    /// in English. The number's place differs, so it can't be glued on by the caller.
    /// </summary>
    public static readonly Phrase LockerNumber = new("picture.hall.locker.number", "{0} 番", "No. {0}");
    public static readonly Phrase Water = new("picture.hall.water", "天然水", "SPRING\nWATER");
    public static readonly Phrase SportsDrink = new("picture.hall.drink", "スポーツ\nドリンク", "SPORTS\nDRINK");
    public static readonly Phrase InclineAngle = new("picture.incline.angle", "傾斜角度", "INCLINE ANGLE");
    /// <summary>
    /// Has one text instead of two, because that text already holds both languages; MapTitle is
    /// built the same way.
    /// </summary>
    public static readonly Phrase WorldTime = new("picture.hall.clocks.title", "世界の時刻  WORLD TIME");
    /// <summary>
    /// A clock face looks the same twice a day, so this and Pm are what tell 7:00 from 19:00. The
    /// Japanese plate shows both scripts, the English one just the letters.
    /// </summary>
    public static readonly Phrase Am = new("picture.clock.am", "午前 AM", "AM");
    public static readonly Phrase Pm = new("picture.clock.pm", "午後 PM", "PM");
    /// <summary>
    /// These five cities pair with the five countries further down: New York with USA, London with
    /// UK, Paris with France, Beijing with China and Tokyo with Japan. A city added or swapped here
    /// needs its country changed too.
    /// </summary>
    public static readonly Phrase NewYork = new("picture.city.newyork", "ニューヨーク", "NEW YORK");
    public static readonly Phrase London = new("picture.city.london", "ロンドン", "LONDON");
    public static readonly Phrase Paris = new("picture.city.paris", "パリ", "PARIS");
    public static readonly Phrase Beijing = new("picture.city.beijing", "北京", "BEIJING");
    public static readonly Phrase Tokyo = new("picture.city.tokyo", "東京", "TOKYO");
    /// <summary>
    /// Holds its own danger word instead of reusing Danger, since the whole warning is set as one
    /// block: two lines in Japanese, three in English.
    /// </summary>
    public static readonly Phrase HighVoltage = new("picture.hall.caution", "危険\n高電圧", "DANGER\nHIGH\nVOLTAGE");
    public static readonly Phrase PowerCabinet = new("picture.hall.power", "動力盤", "POWER");
    /// <summary>
    /// One line in Japanese but two in English, where the words are far longer.
    /// </summary>
    public static readonly Phrase Extinguisher = new("picture.hall.extinguisher", "消火器", "FIRE\nEXTINGUISHER");
    public static readonly Phrase PanelCover = new("picture.panel.cover", "分電盤", "ELECTRICAL\nPANEL");
    public static readonly Phrase PanelLog = new("picture.panel.log", "点検記録", "SERVICE NOTES");
    /// <summary>
    /// Says how to get the code without giving it: the closing time in the opening hours is 23:00,
    /// which is 2300 in four digits. DoorHours, HoursTimes and CodeRule have to agree with this, so
    /// change them together.
    /// </summary>
    public static readonly Phrase PanelRule = new("picture.panel.rule", "暗証番号は\n閉店時刻\n(4けた)", "The code is\nthe closing time\n(4 digits)");
    public static readonly Phrase VenderBrand = new("picture.vender.brand", "つめた〜い", "ICE COLD");
    public static readonly Phrase VenderOutlet = new("picture.vender.outlet", "取出口", "TAKE OUT");
    public static readonly Phrase Bills = new("picture.vender.bills", "紙幣", "BILLS");
    public static readonly Phrase Coins = new("picture.vender.coins", "硬貨", "COINS");
    public static readonly Phrase PosterWater = new("picture.poster.water", "水分補給を\n忘れずに！", "Don't forget\nto drink!");
    public static readonly Phrase PosterCheer = new("picture.poster.cheer", "今日もがんばろう！", "Do your best today!");

    // The distribution panel's lock.
    public static readonly Phrase Unlock = new("picture.panel.unlock", "解錠", "OPEN");
    public static readonly Phrase Hours = new("picture.panel.hours", "営業時間", "OPENING HOURS");
    /// <summary>
    /// The same hours as DoorHours under a separate key, as the spacing and the range mark differ;
    /// the times themselves must match.
    /// </summary>
    public static readonly Phrase HoursTimes = new("picture.panel.hours.times", "7:00〜23:00", "7:00 - 23:00");
    public static readonly Phrase CodeRule = new("picture.panel.code", "暗証番号＝閉店時刻", "CODE = CLOSING TIME");

    // Inside the distribution panel.
    public static readonly Phrase MainSwitch = new("picture.panel.main", "主幹", "MAIN");
    public static readonly Phrase ShockWarning = new("picture.panel.shock", "感電注意", "SHOCK\nHAZARD");
    public static readonly Phrase CircuitList = new("picture.panel.circuits", "回路表", "CIRCUITS");
    public static readonly Phrase PanelRating = new("picture.panel.rating", "単相3線 100/200V", "1-PHASE 100/200V");
    /// <summary>
    /// The same words as the first of CameraPlaces, but with its own key, so a change to the
    /// panel's lamp leaves the camera's caption alone.
    /// </summary>
    public static readonly Phrase PanelPilot = new("picture.panel.pilot", "マシンエリア", "MACHINE AREA");

    /// <summary>
    /// Must stay above Circuits. Static fields initialise in the order they are written, and
    /// Circuits reads this one twice, for breakers 6 and 12; placed below, it would put null in
    /// both slots. That is also why the circuit keys skip those two numbers.
    /// </summary>
    public static readonly Phrase Spare = new("picture.panel.spare", "予備", "SPARE");

    /// <summary>The twelve circuits, in the order of the breakers, top row first.</summary>
    public static readonly Phrase[] Circuits =
    [
        new("picture.panel.circuit.1", "ホール照明", "HALL LIGHTS"), new("picture.panel.circuit.2", "マシン照明", "MACHINE LIGHTS"),
        new("picture.panel.circuit.3", "更衣室", "LOCKERS"), new("picture.panel.circuit.4", "事務室", "OFFICE"),
        new("picture.panel.circuit.5", "空調", "AIR CON"), Spare,
        new("picture.panel.circuit.7", "コンセント", "OUTLETS"), new("picture.panel.circuit.8", "自販機", "VENDING"),
        new("picture.panel.circuit.9", "シャワー", "SHOWER"), new("picture.panel.circuit.10", "換気扇", "FANS"),
        new("picture.panel.circuit.11", "看板", "SIGN"), Spare,
    ];

    // The machine area.
    public static readonly Phrase Adduction = new("picture.machine.adduction", "アダクション", "ADDUCTION");
    /// <summary>
    /// Names both movements of one machine, inner and outer, while Adduction gives just the
    /// machine's title.
    /// </summary>
    public static readonly Phrase Thighs = new("picture.machine.thighs", "内もも / 外もも", "INNER / OUTER THIGH");
    public static readonly Phrase ArmCurl = new("picture.machine.curl", "アームカール", "ARM CURL");
    public static readonly Phrase DipSign = new("picture.machine.dip", "アシスト ディップ / チン", "ASSISTED DIP / CHIN");
    public static readonly Phrase AssistWeight = new("picture.machine.assist", "補助 重量", "ASSIST WEIGHT");
    public static readonly Phrase Equipment = new("picture.machine.cabinet", "用具入れ", "EQUIPMENT");
    /// <summary>
    /// The 07 is part of the painted sticker, not a placeholder to be filled in.
    /// </summary>
    public static readonly Phrase Inspected = new("picture.machine.sticker", "点検済\n No.07", "CHECKED\nNo.07");
    /// <summary>
    /// The second line is the same in both languages; only the request above it changes.
    /// </summary>
    public static readonly Phrase RackHeader = new("picture.rack.header", "ダンベルは 元の場所へ\nDUMBBELLS", "PLEASE RE-RACK\nDUMBBELLS");
    public static readonly Phrase StretchTitle = new("picture.stretch.title", "ストレッチのすすめ", "STRETCH!");
    /// <summary>
    /// The 20 seconds appear in both texts, so a change to one needs the other.
    /// </summary>
    public static readonly Phrase StretchAdvice = new("picture.stretch.advice", "トレーニングの前と後に\nゆっくり 20秒ずつ",
        "Before and after training,\nslowly, 20 seconds each");
    public static readonly Phrase Sanitizer = new("picture.bucket.label", "アルコール", "SANITIZER");
    /// <summary>
    /// Countries for the timers, matching the cities on the hall clocks. MapRule counts four of
    /// them, which leaves Japan as the place where the player is, as MapHere says.
    /// </summary>
    public static readonly Phrase Usa = new("picture.country.us", "アメリカ", "USA");
    public static readonly Phrase Uk = new("picture.country.uk", "イギリス", "UK");
    public static readonly Phrase France = new("picture.country.france", "フランス", "FRANCE");
    public static readonly Phrase China = new("picture.country.china", "中国", "CHINA");
    public static readonly Phrase Japan = new("picture.country.japan", "日本", "JAPAN");

    // The street beyond the courtyard's wall.
    public static readonly Phrase Cleaners = new("picture.street.cleaners", "クリーニング", "CLEANERS");
    public static readonly Phrase Ramen = new("picture.street.ramen", "ラーメン", "RAMEN");
    public static readonly Phrase Pharmacy = new("picture.street.pharmacy", "薬局", "PHARMACY");
    public static readonly Phrase Cafe = new("picture.street.cafe", "カフェ", "CAFE");
    /// <summary>
    /// Translated by what the shop is, not word for word, whereas Izakaya and Ramen keep their
    /// Japanese names in Latin letters.
    /// </summary>
    public static readonly Phrase Store = new("picture.street.store", "コンビニ", "24H STORE");
    public static readonly Phrase Izakaya = new("picture.street.izakaya", "居酒屋", "IZAKAYA");
    public static readonly Phrase Books = new("picture.street.books", "書店", "BOOKS");

    // The staff-room wall, the staff room and its PC.
    public static readonly Phrase StaffOnly = new("picture.staff.notice", "関係者以外\n立入禁止", "STAFF\nONLY");
    public static readonly Phrase StaffRoom = new("picture.staff.sign", "スタッフルーム", "STAFF ROOM");
    /// <summary>
    /// The logo is split into two phrases so each half can be placed and coloured by itself.
    /// Joined, they read the same as GymName, so a new name has to be changed in all three.
    /// </summary>
    public static readonly Phrase LogoNight = new("picture.logo.night", "ナイト", "NIGHT");
    public static readonly Phrase LogoGym = new("picture.logo.gym", "ジム", "GYM");
    public static readonly Phrase BalanceLabel = new("picture.balance.label", "天秤", "BALANCE");
    public static readonly Phrase Keypad = new("picture.staff.keypad", "暗証キー", "KEYPAD");
    public static readonly Phrase TodayTitle = new("picture.whiteboard.title", "本日の予定", "TODAY");
    /// <summary>
    /// Three items in one phrase, each with its own bullet in the text, so the list is drawn as a
    /// single block and the bullets are not added by code.
    /// </summary>
    public static readonly Phrase TodayList = new("picture.whiteboard.list", "・マシン点検\n・タイマー電池交換\n・シャッター確認",
        "- Check machines\n- New timer batteries\n- Check shutter");
    /// <summary>
    /// Gives the order in which the weights are to be read, and Light and Heavy label the two ends;
    /// reversing any one of them would contradict the puzzle.
    /// </summary>
    public static readonly Phrase LightestFirst = new("picture.balance.order", "軽い順に", "LIGHTEST FIRST");
    public static readonly Phrase Light = new("picture.balance.light", "軽", "LIGHT");
    public static readonly Phrase Heavy = new("picture.balance.heavy", "重", "HEAVY");
    /// <summary>
    /// Tells the player that the lock waits for the balance, so a refusal before then doesn't look
    /// like a wrong answer.
    /// </summary>
    public static readonly Phrase BalanceRule = new("picture.balance.rule", "天秤の決着がつくまで開きません", "Opens only once the balance has tipped");
    public static readonly Phrase MapTitle = new("picture.map.title", "WORLD TIMER  世界のタイマー");
    /// <summary>
    /// The count of four is written into both texts and doesn't follow the number of countries
    /// listed, so adding a timer means editing this by hand.
    /// </summary>
    public static readonly Phrase MapRule = new("picture.map.rule", "4か国のタイマーがすべてOKになると\nPCの電源が入れられます",
        "When the timers of all four countries\nshow OK, the PC can be switched on");
    public static readonly Phrase MapHere = new("picture.map.here", "東京（現在地）", "TOKYO (HERE)");
    public static readonly Phrase MapPower = new("picture.map.power", "PC 電源", "PC POWER");
    public static readonly Phrase PcOff = new("picture.pc.off", "PCの電源が入っていません", "The PC is switched off");
    public static readonly Phrase PcTitle = new("picture.pc.title", "STAFF PC  ─  セキュリティシステム", "STAFF PC  ─  SECURITY SYSTEM");
    public static readonly Phrase PcPassword = new("picture.pc.password", "パスワードを入力してください", "Please enter the password");
    /// <summary>
    /// Points to the phone number but leaves out its digits, so the player has to find them
    /// elsewhere; both texts ask for the last four.
    /// </summary>
    public static readonly Phrase PcHint = new("picture.pc.hint", "ヒント：このジムの電話番号の、下4けた", "Hint: the last 4 digits of this gym's phone number");
    public static readonly Phrase Cameras = new("picture.pc.cameras", "防犯カメラ", "CCTV");
    public static readonly Phrase FeedHint = new("picture.pc.feeds", "映像をクリックすると、そのカメラの映像を大きく見られます",
        "Click a picture to see through that camera");
    /// <summary>
    /// Position decides which camera a caption belongs to: 0 is the machine area, 1 the hall, 2 the
    /// lobby and 3 the washroom. The keys name places, not numbers, so reordering moves captions
    /// between cameras without any key looking wrong.
    /// </summary>
    public static readonly Phrase[] CameraPlaces =
    [
        new("picture.camera.machines", "マシンエリア", "MACHINE AREA"),
        new("picture.camera.hall", "ホール", "HALL"),
        new("picture.camera.lobby", "ロビー", "LOBBY"),
        new("picture.camera.washroom", "洗面所", "WASHROOM"),
    ];
    /// <summary>
    /// Stands where a dumbbell's weight would be. The Japanese question mark is the full-width one,
    /// so it takes more room than the English.
    /// </summary>
    public static readonly Phrase AnyWeight = new("picture.dumbbell.unknown", "？kg", "?kg");

    // The washroom and the courtyard door.
    public static readonly Phrase Washroom = new("picture.wash.sign", "洗面所", "WASHROOM");
    public static readonly Phrase PourWater = new("picture.wash.card", "水を注げ", "Pour water");
    public static readonly Phrase Framer = new("picture.photo.framer", "額縁工房", "FRAMER");
    public static readonly Phrase HandDryer = new("picture.wash.dryer", "ハンドドライヤー", "HAND DRYER");
    /// <summary>
    /// The Japanese matches breaker 9 in Circuits, but the English is plural here and singular
    /// there, one reason for two keys.
    /// </summary>
    public static readonly Phrase Shower = new("picture.wash.shower", "シャワー", "SHOWERS");
    public static readonly Phrase Courtyard = new("picture.courtyard.sign", "中庭", "COURTYARD");
    /// <summary>
    /// The first line names the door and the second gives the rule, so both languages break after
    /// the place.
    /// </summary>
    public static readonly Phrase CourtyardNotice = new("picture.courtyard.notice", "中庭出入口\n使用後は必ず施錠", "COURTYARD\nLock after use");

    // Every lock's status window.
    public static readonly Phrase Locked = new("picture.lock.locked", "ロック中", "LOCKED");
    /// <summary>
    /// Shares a window with Locked but is longer in both languages (8 letters against 6 in
    /// English), so size the box for this one; drawn through Lettering.Words, it would otherwise
    /// shrink when the lock opens.
    /// </summary>
    public static readonly Phrase Unlocked = new("picture.lock.unlocked", "ロック解除", "UNLOCKED");

    // The ending's paintings.
    public static readonly Phrase GymName = new("picture.end.gym", "ナイトジム", "NIGHT GYM");
    /// <summary>
    /// Broken into two lines in both languages, with the closing itself kept apart from the words
    /// around it.
    /// </summary>
    public static readonly Phrase Closed = new("picture.end.closed", "本日の営業は\n終了しました", "CLOSED\nfor today");
    /// <summary>
    /// The dashes at both ends belong to the text and keep the line balanced when it is centred.
    /// </summary>
    public static readonly Phrase Escaped = new("picture.end.escaped", "― 夜のジムから脱出成功！ ―", "― You escaped the Night Gym! ―");
}
