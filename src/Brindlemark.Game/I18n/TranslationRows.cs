/*
 * Supplies the fixed wording that the lobby, battle, hero catalogue and tutorial screens look up
 * by row number. There is no logic here: TranslateMaanger appends the whole table to its own list
 * when it awakens, and its Translate method indexes that list and picks the field for the current
 * language code. TranslateMaanger.AllTexts reads the table directly instead, so that a font can be
 * fitted to the texts in the three languages. The row numbers themselves live in the callers, as
 * literals in their label tables or as a base row plus an offset, so an edit here has to be
 * checked against those classes.
 */
namespace Brindlemark.Game.I18n;

/// <summary>
/// The game's texts in English, Korean and Japanese. Callers name rows by their position, so a row
/// is never moved or removed; a new text goes at the end.
/// </summary>
public static class TranslationRows
{
    /// <summary>
    /// A row's index comes only from its place in this list; the trailing numbers are notes that
    /// nothing checks. Arguments run English, Korean, Japanese, unlike the field order in
    /// TranslateStruct, and since all three are strings a swap still compiles. Some blocks are
    /// reached by arithmetic and must stay contiguous: HeroTextTranslation reads hero 2 (i = 1) at
    /// 39 + 3 * 1 = 42 for the name, then 43 and 44, and colour 3 at 152 + 3 - 2 = 153. Equal texts
    /// keep separate rows: the lobby's Cancel is 85, the battle's succession box uses 148, so
    /// rewording one leaves the other unchanged.
    /// </summary>
    public static readonly IReadOnlyList<TranslateStruct> Table =
    [
        new("DUNGEON", "던전", "ダンジョン"), // 0
        new("CHARACTER", "캐릭터", "キャラクター"), // 1
        new("SHOP", "상점", "ショップ"), // 2
        new("MENU", "메뉴", "メニュー"), // 3
        new("START", "플레이", "スタート"), // 4
        new("Max Hp", "최대 Hp", "最大 Hp"), // 5
        new("Max Hp is increased by\n: Stage clear <I> or </I>\n: Hard Mission clear ", "스테이지 클리어 <I>혹은</I>\n하드미션 클리어시\n최대 Hp 증가", "ステージクリア <I>または</I>\nハードミッションクリア時\n最大 Hp 上昇"), // 6
        new("Leaderboard", "랭킹", "ランキング"), // 7
        new("Hard mission", "하드미션", "ハード·ミッション"), // 8
        new("Attack", "공격", "攻撃"), // 9
        new("Speed", "속도", "速度"), // 10
        new("Critical", "치명", "クリティカル"), // 11
        new("Stamina", "기력", "気力"), // 12
        new("Ability", "고유능력", "固有能力"), // 13
        new("Lv Succession Limit", "레벨승계 최대치", "レベル継承限界"), // 14
        new("Attack Boost", "공격력 강화", "攻撃強化"), // 15
        // Rows 16 to 18, 25 and 26 are reserved and empty; they keep their places so that later numbers hold.
        new("", "", ""), // 16
        new("", "", ""), // 17
        new("", "", ""), // 18
        new("Golden Orb", "골든 오브", "ゴールデン·オーブ"), // 19
        new("Exchange", "재화 교환", "財貨交換"), // 20
        new("Data save\nto Google Cloud", "구글클라우드\n게임저장", "Googleクラウド\nデータ保存"), // 21
        new("Quit Game", "게임종료", "ゲーム終了"), // 22
        new("Give up", "게임포기", "ギブアップ"), // 23
        new("Reward", "보상", "報酬"), // 24
        new("", "", ""), // 25
        new("", "", ""), // 26
        new("Thanks for watching", "광고시청완료", "広告視聴完了"), // 27
        new("Level Succession", "레벨 승계", "レベル継承"), // 28
        new("Not enough gold", "골드 부족!", "ゴールド不足!"), // 29
        new("Slots are full", "슬롯이 꽉 찼습니다!", "スロットがいっぱいです"), // 30
        new("Remained", "남은 적군", "残り"), // 31
        // Dice combinations in the describer's order: one pair, two pairs, triple, full house, straight, four, five.
        new("One pair", "원페어", "ワン・ペア"), // 32
        new("Two pairs", "투페어", "ツー・ペア"), // 33
        new("Triple", "트리플", "トリプル"), // 34
        new("Full house", "풀하우스", "フルハウス"), // 35
        new("Straight", "스트레이트", "ストレート"), // 36
        new("Four of kind", "포 오브 카인드", "フォー・オブ・カインド"), // 37
        new("Five of kind", "파이브 오브 카인드", "ファイブ・オブ・カインド"), // 38
        // Heroes 1 to 12, three rows each: name, ability, short description.
        new("Solider", "솔져", "ソルジャー"), // 39
        new("none", "없음", "なし"), // 40
        new("Normal in every aspect", "무색무취한 자", "無色無臭な者"), // 41
        new("Sorcerer", "소서러", "ソーサラー"), // 42
        new("Attacks accurately", "필중공격", "必中攻撃"), // 43
        new("First sniper of neigborhood", "이웃집 저격수", "となりのスナイパー"), // 44
        new("Shaman", "셔먼", "シャーマン"), // 45
        new("Ignores enemy's armour", "방어무시공격", "防御無視攻撃"), // 46
        new("Soft trigger happy", "친절한 난사광", "親切なトリガーハッピー"), // 47
        new("Warrior", "워리어", "ウォーリア"), // 48
        new("Give party +10% speed", "파티전체 속도 +10%", "パーティー全ての速度+10%"), // 49
        new("Hard striking", "벌처럼 날고 벌처럼 쏩니다", "蜂のように舞い、蜂のように刺す"), // 50
        new("Priest", "프리스트", "プリースト"), // 51
        new("Party's stamina restore +15%", "파티전체 기력회복 +15%", "パーティー全ての気力回復+10%"), // 52
        new("Real atheist", "사실은 무신론자", "実際には無神論者"), // 53
        new("Witch", "위치", "ウィッチ"), // 54
        new("Slow down enemy's movement", "둔화공격", "鈍化攻撃"), // 55
        new("Snaring with magic and love", "사랑과 마법의 올가미", "愛と魔法のトラップ"), // 56
        new("Swordman", "소드맨", "ソードマン"), // 57
        new("Gains speed boost after critical", "치명타시 추가공격", "クリティカル時に追加攻撃"), // 58
        new("Timid blademaster", "소심한 검사", "小心武士"), // 59
        new("Rogue", "로그", "ローグ"), // 60
        new("Short ranged attack", "근거리공격", "近距離攻撃"), // 61
        new("Passively aggressive", "수동적으로 충동적인", "受動的に衝動的な"), // 62
        new("Archer", "아처", "アーチャー"), // 63
        new("Deals +50% more damage against flying enemy", "'비행'타입 적에게 피해+50%", "「飛行」タイプの敵にダメージ+50%"), // 64
        new("Loving plastics and cities", "플라스틱 애호가", "プラスチック愛好家"), // 65
        new("Paladin", "팔라딘", "パラディン"), // 66
        new("Give party +10% critical", "파티전체 치명타+10%", "パーティー全てのクリティカル+10%"), // 67
        new("The cheerleader", "치어리더", "チアリーダー"), // 68
        new("Wizard", "위자드", "ウィザード"), // 69
        new("Breaks enemy's armour", "방어파괴공격", "防御破壊攻撃"), // 70
        new("Pyrophilia", "따뜻해서 좋아요", "暖かいのが好きです"), // 71
        new("Assassin", "어새신", "アサシン"), // 72
        new("Paralyzes enemy's movement", "마비공격", "スタン攻撃ジ"), // 73
        new("The lazy one", "게으름의 상징", "怠惰の象徴"), // 74
        new("You cannot consist party\nwith 3 or more same characters.", "동일한 캐릭터를 셋 이상\n편성할 수 없습니다.", "同じキャラクターは\n三人以上組み合わせ不可"), // 75
        // Enemy traits of the enemy information box.
        new("Flying : It moves straight", "비행 : 직선으로 이동합니다", "飛行 : 直線移動します"), // 76
        new("Small : It has small hitbox", "소형 : 피격판정이 작습니다", "小型 : 当たり判定が小さい"), // 77
        new("Heal : It restore its health", "회복 : 체력을 조금씩 회복합니다", "回復 : 少しずつ回復します"), // 78
        new("Stealth : It hides until halfway", "은신 : 가운데까지 은신합니다", "潜伏 : 中央まで潜伏します"), // 79
        new("Shield : It is immune to critical damage", "보호막 : 치명타 피해에 면역입니다", "保護膜 : クリティカルダメージを受けません"), // 80
        new("Revive : It revives once", "부활 : 1번 부활합니다", "復活 : 1回だけ復活します"), // 81
        new("cleared", "클리어", "クリア"), // 82
        new("Hard mission is locked.", "하드 미션은 아직 잠겨있습니다.", "ハードミッションはまだロックされています"), // 83
        new("Select a Power up.", "강화효과 선택.", "強化効果を選択"), // 84
        new("Cancel", "취소", "戻る"), // 85
        new("Save", "저장", "保存"), // 86
        new("Cloud Save Success!", "클라우드 저장 성공", "クラウド保存成功"), // 87
        new("Cloud Save Failed!", "클라우드 저장 실패", "クラウド保存失敗"), // 88
        new("Saving data to Google cloud...\n(Previous save data in cloud\nwill be overwritted.)", "구글 클라우드에 데이터를 저장합니다.\n(기존 저장 자료는 덮어 씌워집니다.)", "Googleクラウドにデータを保存します.\n(既存のデータは上書きされます.)"), // 89
        new("Load", "불러오기", "ロード"), // 90
        new("No data found", "저장된 자료가 없습니다.", "保存されたデータがありません."), // 91
        new("Google login failed", "구글 로그인 실패", "ログイン失敗"), // 92
        new("Data load complete", "데이터 불러오기 성공", "データのロード成功"), // 93
        new("Loading data from Google Cloud...", "구글 클라우드에서 자료 불러오기...", "Googleクラウドからデータのロード..."), // 94
        new("Save date : ", "저장 일자 : ", "保存日時 : "), // 95
        new("Data loading failed", "데이터 로딩 실패", ""), // 96
        new("Confirm", "확인", "戻る"), // 97
        new("Upgrade", "업그레이드", "アップグレード"), // 98
        new("Tutorial", "튜토리얼", "チュートリアル"), // 99
        new("+New character unlocked", "+신규 캐릭터 해금", "+新キャラクター解禁"), // 100
        new("+New stage unlocked", "+신규 스테이지 해금", "+新ステージ解禁"), // 101
        new("+Hard mission unlocked", "+하드 미션 해금", "+ハードミッション解禁"), // 102
        new("\nInitial Clear Bonus! x2", "\n최초 클리어 보너스! x2", "\n最初クリアボーナス! x2"), // 103
        new("Click to skip...", "클릭하여 확인...", "クリックして確認..."), // 104
        new("Exchange complete", "재화 환전!", "財貨交換"), // 105
        new("Sign in with Google", "구글 계정으로 로그인", "Googleでログイン"), // 106
        new("Game Start", "게임 시작", "ゲーム開始"), // 107
        new("Data load\nfrom Google Cloud", "구글클라우드\n게임불러오기", "Googleクラウド\nデータのロード"), // 108
        new("Retry to Login", "로그인 재시도", "ログイン再試行"), // 109
        new("Game start\nas guest", "게스트 계정으로\n게임시작", "ゲストアカウントで\nゲーム開始"), // 110
        // Tutorial sentences (121, 122, 127 and 128 are on no page).
        new("Welcome to 'Brindlemark.'", "'Brindlemark'에 오신 것을 환영합니다!", "「Brindlemark」へようこそ！"), // 111
        new("This game's goal is to block enemies by using various characters.", "다양한 캐릭터를 활용해 몰려오는 적을 막아내는 것이 이 게임의 목표입니다.", "さまざまなキャラクターを使って、攻めてくる敵を食い止めるのがこのゲームの目的です。"), // 112
        new("Select a stage and click the 'Start' button. ", "스테이지를 선택하고 '플레이' 버튼을 누르세요.", "ステージを選んで「スタート」ボタンを押してください。"), // 113
        new("You can hire Characters before each waves. Click and open Shop panel.", "매 웨이브가 시작되기 전에 캐릭터를 고용할 수 있습니다. 상점 패널을 눌러 열어 보세요.", "各ウェーブの前にキャラクターを雇うことができます。ショップパネルをタップして開いてみましょう。"), // 114
        new("To hiring, drag a character from Shop panel to Back field.", "캐릭터를 고용하려면 상점 패널에서 후열로 캐릭터를 끌어다 놓으세요.", "キャラクターを雇うには、ショップパネルから後列へドラッグしてください。"), // 115
        new("Move characters from backfield to frontfield.", "후열에 있는 캐릭터를 전열로 옮기세요.", "後列のキャラクターを前列へ移動させましょう。"), // 116
        new("Set up your party. Then start the wave!", "파티를 편성한 다음 웨이브를 시작하세요!", "パーティーを編成したら、ウェーブを開始しましょう！"), // 117
        new("*Only characters on the front field will participate in the battle.", "*전열에 있는 캐릭터만 전투에 참여합니다.", "※前列にいるキャラクターだけが戦闘に参加します。"), // 118
        new("You can enhance power of characters at 'Character' tab.", "'캐릭터' 탭에서 캐릭터를 강화할 수 있습니다.", "「キャラクター」タブでキャラクターを強化できます。"), // 119
        new("To clear more higher stages, characters must be enhanced enough.", "더 높은 스테이지를 클리어하려면 캐릭터를 충분히 강화해야 합니다.", "より上のステージをクリアするには、キャラクターを十分に強化する必要があります。"), // 120
        new("Use 'Level succession' to consist more stronger party.", "'레벨 승계'를 활용해 더 강한 파티를 꾸려 보세요.", "「レベル継承」を使って、より強いパーティーを編成しましょう。"), // 121
        new("After 'Level succession', characters in shop become stronger but more expensive.", "'레벨 승계'를 하면 상점의 캐릭터가 더 강해지는 대신 가격도 비싸집니다.", "「レベル継承」を行うと、ショップのキャラクターは強くなりますが、値段も高くなります。"), // 122
        new("You can earn more gold by consisting party with specific dice combination.", "특정 주사위 조합으로 파티를 구성하면 골드를 더 많이 얻을 수 있습니다.", "パーティーのサイコロを特定の組み合わせにすると、より多くのゴールドを獲得できます。"), // 123
        new("Earn more and make party more stronger.", "골드를 더 모아서 파티를 더욱 강하게 만드세요.", "ゴールドをたくさん稼いで、パーティーをもっと強くしましょう。"), // 124
        new("Every characters prefer specific position. ", "캐릭터마다 선호하는 위치가 있습니다.", "キャラクターにはそれぞれ得意な配置があります。"), // 125
        new("If not being positioned correctly, character's attack will be decreased!", "알맞은 위치에 배치하지 않으면 캐릭터의 공격력이 떨어집니다!", "適した位置に配置しないと、キャラクターの攻撃力が下がります！"), // 126
        new("Characters with low stamina might be Exhausted.", "기력이 낮은 캐릭터는 탈진할 수 있습니다.", "気力が少ないキャラクターは脱力状態になることがあります。"), // 127
        new("Exhausted character's attack will be decreased.\n\nIf exhausted, move that character to back field to restore stamina.", "탈진한 캐릭터는 공격력이 떨어집니다.\n\n탈진했다면 그 캐릭터를 후열로 옮겨 기력을 회복시키세요.", "脱力状態のキャラクターは攻撃力が下がります。\n\n脱力したら、そのキャラクターを後列に移して気力を回復させましょう。"), // 128
        new("Max Lv", "최대레벨", "最大レベル"), // 129
        new("Tab on a character. You can see character's status panel.", "캐릭터를 누르면 상태 패널을 볼 수 있습니다.", "キャラクターをタップすると、ステータスパネルを確認できます。"), // 130
        // Wave-end upgrades 0 to 5; 137 names every later one.
        new("Max Hp+20%", "최대 Hp+20%", "最大 Hp+20%"), // 131
        new("Gold+100", "골드+100", "ゴールド+100"), // 132
        new("Gold earning\nrate+10%", "골드획득량+10%", "ゴールド獲得量\n+10%"), // 133
        new("Restore\nExhaustion", "탈진 회복", "脱力回復"), // 134
        new("Party's Attack\n+10%", "파티전체\n공격+10%", "パーティー全体\n攻撃+10%"), // 135
        new("Party's Speed\n+10%", "파티전체\n속도+10%", "パーティー全体\n速度+10%"), // 136
        new("Level succession+3", "레벨승계+3", "レベル継承+3"), // 137
        new("Front field", "전   열", "前   列"), // 138
        new("Back field", "후   열", "後   列"), // 139
        new("Click here to return", "이곳을 클릭해서 복귀", "こちらをクリックして復帰"), // 140
        new("You cannot level up characters to high level only with battle. You have to use 'Level Succession'.", "전투만으로는 캐릭터의 레벨을 높이 올릴 수 없습니다. '레벨 승계'를 활용해야 합니다.", "戦闘だけではキャラクターのレベルを高く上げられません。「レベル継承」を使う必要があります。"), // 141
        new("Clicking under-right button of status panel, you can use 'Level Succession' consuming that character.", "상태 패널 오른쪽 아래의 버튼을 누르면 그 캐릭터를 소모하여 '레벨 승계'를 할 수 있습니다.", "ステータスパネル右下のボタンを押すと、そのキャラクターを消耗して「レベル継承」を行えます。"), // 142
        new("After 'Level Succession, characters that are same with consumed one appear at shop in enhanced state.", "'레벨 승계' 후에는 소모한 캐릭터와 같은 캐릭터가 강화된 상태로 상점에 나타납니다.", "「レベル継承」の後は、消耗したキャラクターと同じキャラクターが強化された状態でショップに並びます。"), // 143
        new("*They will be more expensive instead they get more stronger!", "*대신 더 강해지는 만큼 가격도 비싸집니다!", "※その代わり、強くなる分だけ値段も高くなります！"), // 144
        new("Without 'Level Succession', your party grows slowly. Use 'Level Succession' frequently within your budget.", "'레벨 승계' 없이는 파티가 느리게 성장합니다. 예산이 허락하는 한 '레벨 승계'를 자주 활용하세요.", "「レベル継承」なしではパーティーの成長が遅くなります。予算の範囲内でこまめに「レベル継承」を使いましょう。"), // 145
        new("Level Succession", "레벨 승계", "レベル継承"), // 146
        new("By consuming this character,\nyou can hire much more enhanced characters", "이 캐릭터를 소모합니다.\n대신 상점의 동일한 캐릭터들이 강화됩니다.", "このキャラクターを消耗します\n代わりに、ショップの同じキャラクターが強化されます"), // 147
        new("Cancel", "취소", "戻る"), // 148
        new("Lv of Character to consume : ", "소모할 캐릭터의 레벨 : ", "消耗するキャラクターのレベル : "), // 149
        new("Current enhancement Lv : ", "현재 강화 Lv : ", "現在の強化 Lv : "), // 150
        new("Enhacement Lv after Level Succession : ", "레벨 승계 후 강화 Lv : ", "レベル継承後の強化 Lv : "), // 151
        // Same-colour damage notes for red, blue and yellow heroes.
        new("Deals more damage to red enemy", "적색 적에게 추가 피해", "赤い敵に追加ダメージ"), // 152
        new("Deals more damage to blue enemy", "청색 적에게 추가 피해", "青い敵に追加ダメージ"), // 153
        new("Deals more damage to yellow enemy", "황색 적에게 추가 피해", "黄色の敵に追加ダメージ"), // 154
    ];
}
