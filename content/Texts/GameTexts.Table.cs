/*
 * Holds the game's translations as rows of six texts, the English one first and used as the key.
 * Table is made from Rows when the class is initialised and maps each English text to its five
 * translations, while EnglishOnly lists the texts that stay as they are, each with its reason. A
 * key has to match the text used elsewhere exactly, including case, line breaks and spaces at the
 * end: "Score" and "SCORE" are separate rows, and "longest " keeps its space. Placeholders such as
 * {0} carry the same value in all languages but may change places, as in the Korean "{1}개 중 {0}개
 * 발견".
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;

namespace Frostline.Content.Texts;

public static partial class GameTexts
{
    /// <summary>Texts left in English in every language, and why.</summary>
    public static readonly Dictionary<string, string> EnglishOnly = new()
    {
        ["FROSTLINE"] = "the game's name",
        ["A / D"] = "key names, as printed on the keys",
        ["+ ↑, Space"] = "key names, as printed on the keys",
        ["A"] = "a pad button's name, as printed on it", ["B"] = "a pad button's name, as printed on it",
        ["LB"] = "a pad button's name, as printed on it", ["RB"] = "a pad button's name, as printed on it",
        ["Start"] = "a pad button's name, as printed on it",
        ["Timo"] = "a runner's name", ["Jingle"] = "a runner's name", ["Flurry"] = "a runner's name", ["Rudi"] = "a runner's name",
        ["Frostina"] = "a runner's name", ["Captain Nut"] = "a runner's name", ["Pingo"] = "a runner's name", ["Tess"] = "a runner's name",
        ["Blades"] = "a runner's name", ["Santa"] = "a runner's name",
    };

    // English, then Chinese, Korean, Japanese, Russian and Spanish. The consumables keep one name in each
    // language: Revive 复活 부활 復活 Возрождение Resurrección; Colour Crystals 彩色水晶 컬러 크리스털
    // カラークリスタル Цветные кристаллы Cristales de colores; Double Crystals 双倍水晶 더블 크리스털
    // ダブルクリスタル Двойные кристаллы Cristales dobles.
    static readonly string[][] Rows =
    [
        // options: display and controls pages
        ["DISPLAY", "显示", "디스플레이", "画面", "ЭКРАН", "PANTALLA"],
        ["CONTROLS", "操作", "조작", "操作", "УПРАВЛЕНИЕ", "CONTROLES"],
        ["Full screen", "全屏", "전체 화면", "フルスクリーン", "Во весь экран", "Pantalla completa"],
        ["Frame cap", "帧率上限", "프레임 제한", "フレーム上限", "Предел кадров", "Límite de fotogramas"],
        ["Vsync", "垂直同步", "수직 동기화", "垂直同期", "Вертикальная синхронизация", "Sincronización vertical"],
        ["Graphics", "画质", "그래픽", "画質", "Графика", "Gráficos"],
        ["Reduced motion", "减少动态效果", "움직임 줄이기", "動きを減らす", "Меньше движения", "Movimiento reducido"],
        ["Low", "低", "낮음", "低", "Низкая", "Baja"],
        ["Medium", "中", "보통", "中", "Средняя", "Media"],
        ["High", "高", "높음", "高", "Высокая", "Alta"],
        ["Unlimited", "不限", "무제한", "無制限", "Без предела", "Sin límite"],
        ["{0} fps", "{0} 帧", "{0} fps", "{0} fps", "{0} к/с", "{0} fps"],
        ["F{0} or Alt+Enter: full screen", "F{0} 或 Alt+Enter：全屏", "F{0} 또는 Alt+Enter: 전체 화면", "F{0} または Alt+Enter：フルスクリーン", "F{0} или Alt+Enter: во весь экран", "F{0} o Alt+Enter: pantalla completa"],
        ["Steer left", "向左移动", "왼쪽으로 이동", "左へ移動", "Влево", "Moverse a la izquierda"],
        ["Steer right", "向右移动", "오른쪽으로 이동", "右へ移動", "Вправо", "Moverse a la derecha"],
        ["Turn left", "左转", "좌회전", "左に曲がる", "Поворот налево", "Girar a la izquierda"],
        ["Turn right", "右转", "우회전", "右に曲がる", "Поворот направо", "Girar a la derecha"],
        ["Jump", "跳跃", "점프", "ジャンプ", "Прыжок", "Saltar"],
        ["Slide", "滑铲", "슬라이드", "スライディング", "Подкат", "Deslizarse"],
        ["Pause", "暂停", "일시 정지", "ポーズ", "Пауза", "Pausa"],
        ["RESET TO DEFAULTS", "恢复默认", "기본값으로", "初期設定に戻す", "ПО УМОЛЧАНИЮ", "RESTABLECER"],
        ["Click a key to change it", "点击按键即可更改", "키를 눌러 바꾸세요", "キーをクリックして変更", "Нажмите на клавишу, чтобы сменить её", "Haz clic en una tecla para cambiarla"],
        ["Press the new key, Esc cancels", "请按新的按键，Esc 取消", "새 키를 누르세요. Esc는 취소", "新しいキーを押してください（Escで取消）", "Нажмите новую клавишу, Esc — отмена", "Pulsa la nueva tecla, Esc cancela"],
        ["That key is already used for another action", "该按键已用于其他动作", "이 키는 이미 다른 동작에 쓰여요", "そのキーは別の操作に使われています", "Эта клавиша уже занята другим действием", "Esa tecla ya se usa para otra acción"],
        ["That key is kept for the menus", "该按键保留给菜单", "이 키는 메뉴용이에요", "そのキーはメニュー用です", "Эта клавиша нужна для меню", "Esa tecla está reservada para los menús"],

        // main menu
        ["an endless run through the frozen land", "穿越冰封大地的无尽奔跑", "얼어붙은 땅을 끝없이 달려라", "凍てつく大地を駆け抜けるエンドレスラン", "бесконечный бег по ледяной земле", "una carrera sin fin por la tierra helada"],
        ["START", "开始", "시작", "スタート", "СТАРТ", "EMPEZAR"],
        ["TREASURES", "宝藏", "보물", "お宝", "СОКРОВИЩА", "TESOROS"],
        ["RECORDS", "记录", "기록", "記録", "РЕКОРДЫ", "RÉCORDS"],
        ["STORE", "商店", "상점", "ショップ", "МАГАЗИН", "TIENDA"],
        ["OPTIONS", "设置", "설정", "設定", "НАСТРОЙКИ", "OPCIONES"],
        ["CHEST", "宝箱", "상자", "宝箱", "СУНДУК", "COFRE"],
        ["MORE GAMES", "更多游戏", "더 많은 게임", "他のゲーム", "ДРУГИЕ ИГРЫ", "MÁS JUEGOS"],
        ["RATE US", "评价我们", "평가하기", "評価する", "ОЦЕНИТЬ", "VALÓRANOS"],
        ["BACK", "返回", "뒤로", "戻る", "НАЗАД", "ATRÁS"],

        // choose screen
        ["GET READY", "准备出发", "준비", "準備", "ГОТОВЬСЯ", "PREPÁRATE"],
        ["TAKE ALONG", "随身携带", "가져가기", "持っていく", "ВЗЯТЬ С СОБОЙ", "LLEVAR"],
        ["Revive", "复活", "부활", "復活", "Возрождение", "Resurrección"],
        ["Colour Crystals", "彩色水晶", "컬러 크리스털", "カラークリスタル", "Цветные кристаллы", "Cristales de colores"],
        ["Double Crystals", "双倍水晶", "더블 크리스털", "ダブルクリスタル", "Двойные кристаллы", "Cristales dobles"],
        ["get up again once after a fall", "摔倒后再站起来一次", "넘어진 뒤 한 번 다시 일어나기", "転んだ後に一度だけ起き上がる", "один раз встать после падения", "levántate una vez tras una caída"],
        ["crystals of every colour, worth more", "各色水晶，价值更高", "더 값진 온갖 색의 크리스털", "価値の高い色とりどりのクリスタル", "разноцветные кристаллы дороже", "cristales de todos los colores, valen más"],
        ["every crystal counts twice", "每颗水晶算两颗", "모든 크리스털이 두 배", "クリスタルが2倍に", "каждый кристалл считается дважды", "cada cristal cuenta doble"],
        ["owned", "拥有", "보유", "所持", "есть", "tienes"],
        ["RUNNER", "角色", "러너", "ランナー", "БЕГУН", "CORREDOR"],
        ["Skip the intro", "跳过开场", "인트로 건너뛰기", "イントロをスキップ", "Пропустить вступление", "Saltar la intro"],
        ["HELP", "帮助", "도움말", "ヘルプ", "ПОМОЩЬ", "AYUDA"],
        ["PLAY", "开跑", "플레이", "プレイ", "ИГРАТЬ", "JUGAR"],

        // help pages
        ["HOW TO PLAY", "玩法", "플레이 방법", "遊び方", "КАК ИГРАТЬ", "CÓMO JUGAR"],
        ["Crystals buy upgrades, runners and helpers in the store.", "水晶可在商店购买升级、角色和道具。", "크리스털로 상점에서 강화, 러너, 도우미를 살 수 있어요.", "クリスタルでショップの強化、ランナー、アイテムが買えます。", "За кристаллы в магазине покупают улучшения, бегунов и помощников.", "Con cristales compras mejoras, corredores y ayudas en la tienda."],
        ["The magnet pulls crystals to you for a while.", "磁铁会在一段时间内把水晶吸过来。", "자석은 잠시 동안 크리스털을 끌어당겨요.", "マグネットはしばらくクリスタルを引き寄せます。", "Магнит какое-то время притягивает кристаллы.", "El imán atrae los cristales durante un rato."],
        ["The shield lets you run through anything for a while.", "护盾让你在一段时间内无视一切障碍。", "방패가 있으면 잠시 동안 무엇이든 뚫고 달려요.", "シールドがあればしばらく何でも突き抜けられます。", "Щит на время позволяет бежать сквозь всё.", "El escudo te deja atravesarlo todo durante un rato."],
        ["Armour takes one hit from an orange danger for you.", "护甲可替你挡下一次橙色危险。", "갑옷이 주황색 위험을 한 번 막아 줘요.", "アーマーはオレンジの危険を1回防ぎます。", "Броня принимает на себя один удар оранжевой опасности.", "La armadura aguanta por ti un golpe de un peligro naranja."],
        ["Red stripes end the run: jump, slide or steer around them.", "红色条纹会结束奔跑：跳过、滑过或绕开它们。", "빨간 줄무늬에 닿으면 끝: 점프, 슬라이드, 옆으로 피하세요.", "赤いしま模様に当たると終わり：跳ぶ、滑る、よけるで回避。", "Красные полосы заканчивают забег: прыгайте, подкатывайтесь или обходите их.", "Las rayas rojas acaban la carrera: sáltalas, deslízate o esquívalas."],
        ["Click this page for the controls", "点击此页查看操作", "이 페이지를 누르면 조작법이 나와요", "このページをクリックで操作方法", "Нажмите на страницу, чтобы увидеть управление", "Haz clic en esta página para ver los controles"],
        ["Mouse: swipe", "鼠标：滑动", "마우스: 스와이프", "マウス：スワイプ", "Мышь: свайп", "Ratón: deslizar"],
        ["steer", "左右移动", "좌우 이동", "左右に移動", "двигаться вбок", "moverse a los lados"],
        ["jump", "跳跃", "점프", "ジャンプ", "прыжок", "saltar"],
        ["slide", "滑铲", "슬라이드", "スライディング", "подкат", "deslizarse"],
        ["pause", "暂停", "일시정지", "一時停止", "пауза", "pausa"],
        ["turn left / right at a crossing", "在路口左转 / 右转", "갈림길에서 왼쪽 / 오른쪽으로 돌기", "分かれ道で左 / 右に曲がる", "поворот налево / направо на развилке", "girar a izquierda / derecha en un cruce"],
        ["jump, slide and turn", "跳跃、滑铲和转弯", "점프, 슬라이드, 회전", "ジャンプ、スライディング、ターン", "прыжок, подкат и поворот", "saltar, deslizarse y girar"],
        ["In the menus: arrows or Tab move, Enter or Space press, Esc goes back.", "菜单中：方向键或 Tab 移动，Enter 或空格键确认，Esc 返回。", "메뉴: 화살표나 Tab으로 이동, Enter나 스페이스로 선택, Esc로 뒤로.", "メニュー：矢印キーか Tab で移動、Enter かスペースで決定、Esc で戻る。", "В меню: стрелки или Tab — выбор, Enter или пробел — нажать, Esc — назад.", "En los menús: flechas o Tab para moverse, Enter o Espacio para pulsar, Esc para volver."],

        // the run's display
        ["SCORE", "得分", "점수", "スコア", "ОЧКИ", "PUNTOS"],
        ["METRES RUN", "奔跑米数", "달린 거리(m)", "走った距離 (m)", "ПРОБЕГ, М", "METROS"],
        ["STEER", "移动", "이동", "移動", "В СТОРОНУ", "MUÉVETE"],
        ["JUMP", "跳跃", "점프", "ジャンプ", "ПРЫЖОК", "SALTA"],
        ["SLIDE", "滑铲", "슬라이드", "スライディング", "ПОДКАТ", "DESLÍZATE"],
        ["TURN", "转弯", "회전", "ターン", "ПОВОРОТ", "GIRA"],
        ["tilt, or hold {0}", "倾斜，或按住 {0}", "기울이거나 {0} 키를 누르세요", "傾けるか、{0} を押し続ける", "наклоните или держите {0}", "inclina o mantén {0}"],
        ["swipe up, or {0}", "向上滑动，或按 {0}", "위로 스와이프하거나 {0}", "上にスワイプ、または {0}", "свайп вверх или {0}", "desliza hacia arriba, o {0}"],
        ["swipe down, or {0}", "向下滑动，或按 {0}", "아래로 스와이프하거나 {0}", "下にスワイプ、または {0}", "свайп вниз или {0}", "desliza hacia abajo, o {0}"],
        ["swipe left or right, or {0}", "向左或向右滑动，或按 {0}", "왼쪽이나 오른쪽으로 스와이프하거나 {0}", "左右にスワイプ、または {0}", "свайп влево или вправо, или {0}", "desliza a izquierda o derecha, o {0}"],
        ["or the cross ↑", "或十字键 ↑", "또는 십자 버튼 ↑", "または十字キー ↑", "или крестовина ↑", "o la cruceta ↑"],
        ["the cross ↓", "十字键 ↓", "십자 버튼 ↓", "十字キー ↓", "крестовина ↓", "la cruceta ↓"],
        ["left / right", "左 / 右", "왼쪽 / 오른쪽", "左 / 右", "влево / вправо", "izquierda / derecha"],
        ["stick or cross ← →", "摇杆或十字键 ← →", "스틱 또는 십자 버튼 ← →", "スティックか十字キー ← →", "стик или крестовина ← →", "stick o cruceta ← →"],
        ["Get {0} CryStals", "获得 {0} 水晶", "크리스털 {0}개 획득", "クリスタル{0}個ゲット", "Получено {0} кристаллов", "Has ganado {0} cristales"],
        ["Play Failed!", "视频播放失败！", "영상 재생 실패!", "動画を再生できませんでした！", "Видео не показано!", "¡No se pudo ver el vídeo!"],
        ["FREE REVIVE EARNED!", "获得一次免费复活！", "무료 부활 획득!", "無料復活ゲット！", "БЕСПЛАТНОЕ ВОЗРОЖДЕНИЕ!", "¡RESURRECCIÓN GRATIS!"],

        // pause, fail and the dialogs
        ["PAUSED", "已暂停", "일시정지", "一時停止", "ПАУЗА", "PAUSA"],
        ["RESUME", "继续", "계속", "再開", "ПРОДОЛЖИТЬ", "SEGUIR"],
        ["LEAVE RUN", "离开本局", "그만 달리기", "ランをやめる", "ВЫЙТИ", "SALIR"],
        ["Score", "得分", "점수", "スコア", "Очки", "Puntos"],
        ["Distance", "距离", "거리", "距離", "Дистанция", "Distancia"],
        ["Crystals", "水晶", "크리스털", "クリスタル", "Кристаллы", "Cristales"],
        ["RUN OVER", "奔跑结束", "달리기 끝", "ラン終了", "ЗАБЕГ ОКОНЧЕН", "FIN DE LA CARRERA"],
        ["REVIVE", "复活", "부활", "復活", "ВОЗРОДИТЬСЯ", "REVIVIR"],
        ["watch a short video and run on", "看一段短视频继续奔跑", "짧은 영상을 보고 계속 달리기", "短い動画を見て走り続ける", "посмотрите видео и бегите дальше", "mira un vídeo corto y sigue corriendo"],
        ["videos left this run:", "本局剩余视频：", "이번 달리기 남은 영상:", "このランの残り動画：", "осталось видео:", "vídeos restantes:"],
        ["RESTART", "重来", "다시 시작", "リスタート", "ЗАНОВО", "REINICIAR"],
        ["MENU", "菜单", "메뉴", "メニュー", "МЕНЮ", "MENÚ"],
        ["LEAVE THE RUN?", "离开本局？", "달리기를 그만할까요?", "ランをやめますか？", "ВЫЙТИ ИЗ ЗАБЕГА?", "¿SALIR DE LA CARRERA?"],
        ["The crystals and the score of this run will not be kept.", "本局的水晶和得分将不会保留。", "이번 달리기의 크리스털과 점수는 저장되지 않아요.", "このランのクリスタルとスコアは残りません。", "Кристаллы и очки этого забега не сохранятся.", "Los cristales y los puntos de esta carrera no se guardarán."],
        ["STAY", "留下", "계속하기", "続ける", "ОСТАТЬСЯ", "QUEDARSE"],
        ["LEAVE", "离开", "나가기", "やめる", "ВЫЙТИ", "SALIR"],
        ["QUIT FROSTLINE?", "退出 FROSTLINE？", "FROSTLINE을 종료할까요?", "FROSTLINE を終了しますか？", "ВЫЙТИ ИЗ FROSTLINE?", "¿SALIR DE FROSTLINE?"],
        ["Your crystals and records are saved.", "你的水晶和记录已保存。", "크리스털과 기록은 저장되어 있어요.", "クリスタルと記録は保存されています。", "Ваши кристаллы и рекорды сохранены.", "Tus cristales y récords están guardados."],
        ["QUIT", "退出", "종료", "終了", "ВЫЙТИ", "SALIR"],
        ["NOT ENOUGH CRYSTALS", "水晶不足", "크리스털이 부족해요", "クリスタルが足りません", "МАЛО КРИСТАЛЛОВ", "FALTAN CRISTALES"],
        ["Collect more on the road, or get some for free.", "在路上多收集一些，或免费领取。", "달리면서 더 모으거나 무료로 받으세요.", "道でもっと集めるか、無料でもらいましょう。", "Соберите больше в пути или получите бесплатно.", "Recoge más por el camino u obtén algunos gratis."],
        ["Collect more on the road and come back.", "在路上多收集一些再回来。", "달리면서 더 모은 뒤 다시 오세요.", "道でもっと集めてから来てください。", "Соберите больше в пути и возвращайтесь.", "Recoge más por el camino y vuelve."],
        ["GET CRYSTALS", "获取水晶", "크리스털 받기", "クリスタル入手", "ПОЛУЧИТЬ", "CONSEGUIR"],
        ["CLOSE", "关闭", "닫기", "閉じる", "ЗАКРЫТЬ", "CERRAR"],
        ["OK", "好", "확인", "OK", "ОК", "VALE"],
        ["GREAT!", "太棒了！", "좋아요!", "やったね！", "ОТЛИЧНО!", "¡GENIAL!"],
        ["All three treasures found today! Here is a daily gift: it opens a treasure chest.", "今天的三件宝藏都找到了！这是每日礼物：可以打开一个宝箱。", "오늘의 보물 세 개를 모두 찾았어요! 일일 선물로 보물 상자를 열 수 있어요.", "今日の宝を3つ全部見つけた！デイリーギフトで宝箱を1つ開けられます。", "Все три сокровища дня найдены! Вот подарок: он открывает сундук.", "¡Los tres tesoros de hoy encontrados! Aquí tienes un regalo diario: abre un cofre."],

        // records
        ["Best score", "最高得分", "최고 점수", "ベストスコア", "Лучший счёт", "Mejor puntuación"],
        ["Longest run", "最远距离", "최장 거리", "最長距離", "Самый длинный забег", "Carrera más larga"],
        ["Most crystals in a run", "单局最多水晶", "한 번에 모은 최다 크리스털", "1回の最多クリスタル", "Больше всего кристаллов за забег", "Más cristales en una carrera"],
        ["Crystals in all", "水晶总数", "총 크리스털", "クリスタル合計", "Всего кристаллов", "Cristales en total"],
        ["Distance in all", "总距离", "총 거리", "総距離", "Всего пройдено", "Distancia total"],
        ["Runs played", "奔跑次数", "달리기 횟수", "ラン回数", "Забегов", "Carreras jugadas"],
        ["LAST {0} RUNS", "最近 {0} 局", "최근 {0}회", "最近の{0}ラン", "ПОСЛЕДНИЕ {0} ЗАБЕГОВ", "ÚLTIMAS {0} CARRERAS"],
        ["WATCH BEST RUN", "观看最佳奔跑", "최고 기록 보기", "ベストランを見る", "ЛУЧШИЙ ЗАБЕГ", "VER LA MEJOR"],
        ["WATCH LAST RUN", "观看上次奔跑", "지난 달리기 보기", "前回のランを見る", "ПОСЛЕДНИЙ ЗАБЕГ", "VER LA ÚLTIMA"],
        ["No run recorded yet.", "还没有录下的奔跑。", "아직 녹화된 달리기가 없어요.", "まだ記録されたランはありません。", "Записанных забегов пока нет.", "Aún no hay carreras grabadas."],
        // watching a recorded run
        ["REPLAY", "回放", "리플레이", "リプレイ", "ПОВТОР", "REPETICIÓN"],
        ["SKIPPING", "快进中", "건너뛰는 중", "早送り中", "ПЕРЕМОТКА", "AVANZANDO"],
        ["End of the recorded run.", "录下的奔跑结束了。", "녹화된 달리기가 끝났어요.", "記録されたランはここまでです。", "Записанный забег окончен.", "Fin de la carrera grabada."],
        ["ESC back", "ESC 返回", "ESC 뒤로", "ESC 戻る", "ESC назад", "ESC volver"],
        ["SPACE pause    {0} / {1} / {2} speed    END skip to the fall    ESC back", "空格 暂停    {0} / {1} / {2} 倍速    END 跳到摔倒    ESC 返回", "SPACE 일시 정지    {0} / {1} / {2} 배속    END 넘어질 때까지    ESC 뒤로", "SPACE 一時停止    {0} / {1} / {2} 倍速    END 転ぶまで飛ばす    ESC 戻る", "ПРОБЕЛ пауза    {0} / {1} / {2} скорость    END к падению    ESC назад", "ESPACIO pausa    {0} / {1} / {2} velocidad    FIN saltar a la caída    ESC volver"],
        ["Your runs will show here.", "你的奔跑记录会显示在这里。", "달리기 기록이 여기에 표시돼요.", "ここにランが表示されます。", "Здесь появятся ваши забеги.", "Aquí aparecerán tus carreras."],
        ["distance", "距离", "거리", "距離", "дистанция", "distancia"],
        ["crystals", "水晶", "크리스털", "クリスタル", "кристаллы", "cristales"],
        ["older", "更早", "이전", "前", "раньше", "antes"],
        ["latest", "最新", "최근", "最新", "последний", "última"],
        ["longest ", "最远 ", "최장 ", "最長 ", "рекорд ", "récord "],
        ["most crystals ", "最多水晶 ", "최다 ", "最多 ", "максимум ", "máximo "],

        // store
        ["UPGRADES", "升级", "강화", "強化", "УЛУЧШЕНИЯ", "MEJORAS"],
        ["SKILLS", "道具", "아이템", "アイテム", "ПРЕДМЕТЫ", "OBJETOS"],
        ["CHARACTERS", "角色", "캐릭터", "キャラクター", "ПЕРСОНАЖИ", "PERSONAJES"],
        ["longer power-ups,\nmore armour", "更久的强化，\n更多护甲", "더 긴 파워업,\n더 많은 갑옷", "長いパワーアップ、\n多いアーマー", "дольше бонусы,\nбольше брони", "potenciadores más largos,\nmás armadura"],
        ["helpers to take\ninto a run", "可带入奔跑的\n辅助道具", "달리기에 가져갈\n도우미", "ランに持っていく\nお助けアイテム", "помощники\nдля забега", "ayudas para\nllevar a la carrera"],
        ["ten runners\nto choose from", "十位角色\n任你挑选", "고를 수 있는\n러너 10명", "選べる\n10人のランナー", "десять бегунов\nна выбор", "diez corredores\npara elegir"],
        ["Armour", "护甲", "갑옷", "アーマー", "Броня", "Armadura"],
        ["Magnet", "磁铁", "자석", "マグネット", "Магнит", "Imán"],
        ["Invincibility", "无敌", "무적", "無敵", "Неуязвимость", "Invencibilidad"],
        ["Start every run with more armour: one more point a level, up to {0}.", "每局开始时拥有更多护甲：每级加一点，最多 {0} 点。", "더 많은 갑옷으로 시작: 레벨마다 1점씩, 최대 {0}점.", "より多いアーマーでスタート：1レベルごとに1ポイント、最大{0}。", "Больше брони в начале забега: +1 за уровень, до {0}.", "Empieza cada carrera con más armadura: un punto más por nivel, hasta {0}."],
        ["The magnet pulls crystals in for longer: {0} seconds, up to {1}.", "磁铁吸引水晶的时间更长：{0} 秒，最多 {1} 秒。", "자석이 더 오래 끌어당겨요: {0}초, 최대 {1}초.", "マグネットがより長く引き寄せる：{0}秒、最大{1}秒。", "Магнит работает дольше: {0} с, до {1} с.", "El imán atrae cristales más tiempo: {0} segundos, hasta {1}."],
        ["The shield lasts longer: {0} seconds, up to {1}.", "护盾持续更久：{0} 秒，最多 {1} 秒。", "방패가 더 오래가요: {0}초, 최대 {1}초.", "シールドが長持ち：{0}秒、最大{1}秒。", "Щит держится дольше: {0} с, до {1} с.", "El escudo dura más: {0} segundos, hasta {1}."],
        ["top level", "已满级", "최고 레벨", "最高レベル", "макс. уровень", "nivel máximo"],
        ["level {0} of {1}", "等级 {0} / {1}", "레벨 {0}/{1}", "レベル {0}/{1}", "уровень {0} из {1}", "nivel {0} de {1}"],
        ["MAX", "满级", "최대", "最大", "МАКС", "MÁX"],
        ["BUY", "购买", "구매", "購入", "КУПИТЬ", "COMPRAR"],
        ["Get up once by yourself after a fall, in the run you take it into.", "在带上它的那一局里，摔倒后自己站起来一次。", "가져간 달리기에서 넘어져도 한 번 스스로 일어나요.", "持っていったランで、転んでも一度だけ自力で起き上がる。", "В забеге, куда вы его взяли, один раз встать после падения.", "En la carrera a la que la lleves, te levantas una vez tras una caída."],
        ["Energy crystals of every colour appear among the crystals of a run.", "奔跑中的水晶里会出现各色能量水晶。", "달리기 중 크리스털 사이에 온갖 색의 에너지 크리스털이 나와요.", "ランのクリスタルに色とりどりのエネルギークリスタルが混ざります。", "Среди кристаллов забега появляются разноцветные энергокристаллы.", "Entre los cristales de la carrera aparecen cristales de energía de todos los colores."],
        ["Every crystal counts twice for one run.", "一局之内每颗水晶算两颗。", "한 번의 달리기 동안 모든 크리스털이 두 배.", "1回のランでクリスタルが2倍に。", "Один забег каждый кристалл считается дважды.", "Cada cristal cuenta doble durante una carrera."],
        ["Revive ×{0}", "复活 ×{0}", "부활 ×{0}", "復活 ×{0}", "Возрождение ×{0}", "Resurrección ×{0}"],
        ["Colour Crystals ×{0}", "彩色水晶 ×{0}", "컬러 크리스털 ×{0}", "カラークリスタル ×{0}", "Цветные кристаллы ×{0}", "Cristales de colores ×{0}"],
        ["Colour Crystals  ×{0}", "彩色水晶  ×{0}", "컬러 크리스털  ×{0}", "カラークリスタル  ×{0}", "Цветные кристаллы  ×{0}", "Cristales de colores  ×{0}"],
        ["Double Crystals ×{0}", "双倍水晶 ×{0}", "더블 크리스털 ×{0}", "ダブルクリスタル ×{0}", "Двойные кристаллы ×{0}", "Cristales dobles ×{0}"],
        ["OWNED", "已拥有", "보유 중", "所持済み", "ЕСТЬ", "TUYO"],
        ["RUN AS THIS", "选用此角色", "이 러너로 달리기", "このキャラで走る", "ВЫБРАТЬ", "ELEGIR"],
        ["your runner", "当前角色", "현재 러너", "使用中", "ваш бегун", "tu corredor"],
        ["FREE CRYSTALS", "免费水晶", "무료 크리스털", "無料クリスタル", "БЕСПЛАТНЫЕ КРИСТАЛЛЫ", "CRISTALES GRATIS"],
        ["Watch a short video and {0} crystals are yours.", "看一段短视频即可获得 {0} 水晶。", "짧은 영상을 보면 크리스털 {0}개를 받아요.", "短い動画を見るとクリスタル{0}個がもらえます。", "Посмотрите короткое видео и получите {0} кристаллов.", "Mira un vídeo corto y {0} cristales son tuyos."],
        ["WATCH", "观看", "보기", "見る", "СМОТРЕТЬ", "VER"],
        ["That's all the free crystals for today. Come back tomorrow!", "今天的免费水晶已领完，明天再来吧！", "오늘의 무료 크리스털은 끝났어요. 내일 또 오세요!", "今日の無料クリスタルはおしまい。また明日来てね！", "На сегодня всё! Приходите завтра за кристаллами.", "¡Por hoy no hay más cristales gratis! Vuelve mañana."],
        ["Every run pays too: about {0} crystals for each {1} m.", "每局也有收获：每 {1} 米约 {0} 水晶。", "달리기도 보상이 있어요: {1}m마다 크리스털 약 {0}개.", "ランでも稼げます：{1}mごとに約{0}個。", "Забеги тоже приносят: около {0} кристаллов за каждые {1}\u00A0м.", "Cada carrera también paga: unos {0} cristales por cada {1}\u00A0m."],
        ["watch a video\nfor {0}", "看视频\n得 {0}", "영상 보고\n{0}개", "動画を見て\n{0}個", "видео —\n{0}", "mira un vídeo\npor {0}"],

        // the runners' stories
        ["A village kid with a padded parka and a book for the quiet moments.", "穿着棉服的村里孩子，安静时还带着一本书。", "솜 파카를 입고 조용할 때 읽을 책을 든 마을 아이.", "中綿パーカーを着て、静かな時間のための本を持った村の子。", "Деревенский мальчишка в пуховике и с книжкой для тихих минут.", "Un chico del pueblo con parka acolchada y un libro para los ratos tranquilos."],
        ["Santa's quickest helper. The bell on the hat gives every jump away.", "圣诞老人最快的助手。帽子上的铃铛暴露了每一次跳跃。", "산타의 가장 빠른 조수. 모자의 방울이 점프마다 울려요.", "サンタいちばんの俊足の助手。帽子の鈴でジャンプがばれる。", "Самый быстрый помощник Санты. Бубенчик на шапке выдаёт каждый прыжок.", "El ayudante más rápido de Santa. El cascabel del gorro delata cada salto."],
        ["Built in the yard this morning, running before the sun can melt him.", "今早在院子里堆成，要赶在太阳把他融化之前奔跑。", "오늘 아침 마당에서 만들어져, 해가 녹이기 전에 달려요.", "今朝庭で作られ、お日さまに溶かされる前に走る。", "Слеплен во дворе сегодня утром и бежит, пока солнце не растопило.", "Hecho en el patio esta mañana, corre antes de que el sol lo derrita."],
        ["The nose lights the road ahead. The antlers clear low branches. Mostly.", "鼻子照亮前路，鹿角扫开低枝。大多数时候。", "코가 앞길을 밝히고 뿔이 낮은 가지를 치워요. 대체로요.", "鼻が道を照らし、角が低い枝を払う。たいていは。", "Нос освещает дорогу. Рога расчищают низкие ветки. Обычно.", "La nariz ilumina el camino. Las astas apartan las ramas bajas. Casi siempre."],
        ["Her gown never catches on anything, and her wand sparkles in the dark.", "她的长裙从不挂住任何东西，魔杖在黑暗中闪闪发光。", "드레스는 어디에도 걸리지 않고, 지팡이는 어둠 속에서 반짝여요.", "ドレスはどこにも引っかからず、杖は暗闇できらめく。", "Её платье ни за что не цепляется, а палочка сверкает в темноте.", "Su vestido nunca se engancha y su varita brilla en la oscuridad."],
        ["The stiffest soldier on the shelf, with the tallest hat in the land.", "架子上最笔挺的士兵，戴着全国最高的帽子。", "선반 위 가장 꼿꼿한 병정, 나라에서 가장 높은 모자.", "棚でいちばんかたい兵隊さん、国いちばん高い帽子。", "Самый стойкий солдат на полке в самой высокой шапке на свете.", "El soldado más tieso de la estantería, con el sombrero más alto del país."],
        ["Short legs, big heart, and a scarf knitted by grandma.", "短腿、大心脏，还有奶奶织的围巾。", "짧은 다리, 큰 마음, 그리고 할머니가 뜬 목도리.", "短い足に大きな心、おばあちゃんの編んだマフラー。", "Короткие лапки, большое сердце и шарф, связанный бабушкой.", "Patas cortas, gran corazón y una bufanda tejida por la abuela."],
        ["Crossed the ice cap twice and never once lost her goggles.", "两次穿越冰盖，护目镜一次都没丢过。", "빙원을 두 번 건너고도 고글을 한 번도 잃어버린 적 없어요.", "氷原を二度横断し、ゴーグルを一度もなくしたことがない。", "Дважды пересекла ледник и ни разу не потеряла очки.", "Cruzó el casquete polar dos veces y nunca perdió sus gafas."],
        ["Skates on the road as on the rink, stick in hand.", "手握球杆，在路上也像在冰场上一样滑行。", "스틱을 손에 들고 링크처럼 길 위를 달려요.", "スティックを手に、リンクのように道を滑る。", "Катит по дороге, как по катку, с клюшкой в руке.", "Patina por el camino como en la pista, con el stick en la mano."],
        ["The man himself. He is late with the presents again.", "正是他本人。他又要来不及送礼物了。", "바로 그분. 또 선물 배달이 늦었어요.", "ご本人登場。またプレゼントに遅れそう。", "Собственной персоной. Опять опаздывает с подарками.", "El mismísimo. Otra vez llega tarde con los regalos."],

        // chest
        ["TREASURE CHEST", "宝箱", "보물 상자", "宝箱", "СУНДУК", "COFRE DEL TESORO"],
        ["MAY HOLD", "可能开出", "나올 수 있는 것", "中身の候補", "ВНУТРИ МОЖЕТ БЫТЬ", "PUEDE CONTENER"],
        ["OPEN", "打开", "열기", "開ける", "ОТКРЫТЬ", "ABRIR"],
        ["A daily gift from the treasure hunt opens it for free.", "寻宝得到的每日礼物可以免费打开它。", "보물찾기 일일 선물로 무료로 열 수 있어요.", "宝探しのデイリーギフトで無料で開けられます。", "Подарок дня из охоты за сокровищами открывает его бесплатно.", "Un regalo diario de la búsqueda del tesoro lo abre gratis."],
        ["{0} crystals", "{0} 水晶", "크리스털 {0}개", "クリスタル{0}個", "{0} кристаллов", "{0} cristales"],

        // treasures
        ["Treasure pieces lie on the road: pick them up and they stay here for good.", "宝藏碎片散落在路上：捡起来，它们就永远留在这里。", "보물 조각이 길에 있어요: 주우면 여기에 영원히 남아요.", "宝のかけらが道に落ちています：拾えばずっとここに残ります。", "Части сокровищ лежат на дороге: подберите их, и они останутся здесь навсегда.", "Hay piezas de tesoro en el camino: recógelas y se quedarán aquí para siempre."],
        ["{0} of {1} found", "已找到 {0} / {1}", "{1}개 중 {0}개 발견", "{1}個中{0}個発見", "найдено {0} из {1}", "{0} de {1} encontradas"],
        ["Collector", "收藏家", "수집가", "コレクター", "Собиратель", "Coleccionista"],
        ["Hoarder", "囤积者", "모으미", "ため込み屋", "Скопидом", "Acaparador"],
        ["Keeper of the Frost", "冰霜守护者", "서리의 수호자", "霜の番人", "Хранитель инея", "Guardián de la escarcha"],
        ["{0} pieces: {1} crystals", "{0} 块：{1} 水晶", "{0}조각: 크리스털 {1}개", "{0}個：クリスタル{1}個", "{0} частей: {1} кристаллов", "{0} piezas: {1} cristales"],
        ["{0} pieces: {1} crystals + {2} revives", "{0} 块：{1} 水晶 + {2} 次复活", "{0}조각: 크리스털 {1}개 + 부활 {2}회", "{0}個：クリスタル{1}個 + 復活{2}回", "{0} частей: {1} кристаллов + {2} возрождения", "{0} piezas: {1} cristales + {2} resurrecciones"],
    ];

    /// <summary>
    /// Takes the first text of a row as the key and the rest as the value, so the indexes are 0
    /// Chinese, 1 Korean, 2 Japanese, 3 Russian and 4 Spanish: "Jump" gives "점프" at index 1. A row
    /// that is too short is accepted here and only leaves a shorter array. Two rows with the same
    /// English text make ToDictionary throw, which fails the initialisation of the whole class. The
    /// field must stay below Rows, as static fields are set in the order they are written and Rows
    /// would still be null above it.
    /// </summary>
    static readonly Dictionary<string, string[]> Table = Rows.ToDictionary(r => r[0], r => r[1..]);
}
